using System.Globalization;
using System.Text.RegularExpressions;

namespace Veverovi.Engine.Raylib;

/// <summary>
/// What one window frame showed, counted as it was drawn (in window pixels): the stage's triangles and draws
/// and its viewport, the interface's visible shapes, sprites and glyphs with the area they cover. The
/// benchmark builds its comparable lean raylib scene from these numbers, so the floor follows the picture.
/// </summary>
public readonly partial record struct FrameContent(
    int StageTriangles, int StageDraws, float StageWidth, float StageHeight,
    int Shapes, float ShapeArea, int Sprites, float SpriteArea, int Glyphs, float GlyphSize)
{
    public string Sentence => string.Create(CultureInfo.InvariantCulture,
        $"Last frame showed {StageTriangles} stage triangles in {StageDraws} draws on a {StageWidth:0} x {StageHeight:0} stage, " +
        $"{Shapes} shapes over {ShapeArea:0} px, {Sprites} sprites over {SpriteArea:0} px, {Glyphs} glyphs of {GlyphSize:0.0} px");

    /// <summary>Reads the last <see cref="Sentence"/> in <paramref name="text"/>.</summary>
    public static FrameContent? FindLast(string text)
    {
        var matches = SentencePattern().Matches(text);
        if (matches.Count == 0)
        {
            return null;
        }
        var groups = matches[^1].Groups;
        int Whole(string name) => int.Parse(groups[name].Value, CultureInfo.InvariantCulture);
        float Real(string name) => float.Parse(groups[name].Value, CultureInfo.InvariantCulture);
        return new FrameContent(Whole("triangles"), Whole("draws"), Real("width"), Real("height"),
            Whole("shapes"), Real("shapeArea"), Whole("sprites"), Real("spriteArea"), Whole("glyphs"), Real("glyphSize"));
    }

    [GeneratedRegex(@"Last frame showed (?<triangles>\d+) stage triangles in (?<draws>\d+) draws on a (?<width>\d+) x (?<height>\d+) stage, " +
        @"(?<shapes>\d+) shapes over (?<shapeArea>\d+) px, (?<sprites>\d+) sprites over (?<spriteArea>\d+) px, (?<glyphs>\d+) glyphs of (?<glyphSize>[\d.]+) px")]
    private static partial Regex SentencePattern();
}
