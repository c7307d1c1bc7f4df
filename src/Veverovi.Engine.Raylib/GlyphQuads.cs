using System.Numerics;
using Raylib_cs;
using Rect = Veverovi.Engine.Core.Rect;
using RaylibFont = Raylib_cs.Font;

namespace Veverovi.Engine.Raylib;

/// <summary>
/// Puts one glyph of a baked atlas into raylib's batch as two triangles, placed as raylib places it (offset and
/// padding scaled from the atlas's size), cut to a clip rectangle in window pixels with its texture coordinates
/// cut alike, so clipped text needs no scissor; from the sprite atlas when the font's atlas was copied in, so text
/// stays in the batch of the shapes around it.
/// </summary>
internal static unsafe class GlyphQuads
{
    /// <summary>Draws the glyph at <paramref name="position"/> (its line's top left); false when the clip hides all of it.</summary>
    public static bool Draw(RaylibFont font, int codepoint, Vector2 position, float size, Color tint, Rect? clip, SpriteAtlas atlas)
    {
        var index = Raylib_cs.Raylib.GetGlyphIndex(font, codepoint);
        var (rec, glyph) = (font.Recs[index], font.Glyphs[index]);
        var scale = size / font.BaseSize;
        float padding = font.GlyphPadding;
        var min = position + new Vector2(glyph.OffsetX - padding, glyph.OffsetY - padding) * scale;
        var max = min + new Vector2(rec.Width + 2f * padding, rec.Height + 2f * padding) * scale;
        var texture = new Vector2(font.Texture.Width, font.Texture.Height);
        var uvMin = new Vector2(rec.X - padding, rec.Y - padding) / texture;
        var uvMax = new Vector2(rec.X + rec.Width + padding, rec.Y + rec.Height + padding) / texture;
        if (clip is { } window)
        {
            var (shownMin, shownMax) = (Vector2.Max(min, window.Min), Vector2.Min(max, window.Max));
            if (shownMin.X >= shownMax.X || shownMin.Y >= shownMax.Y)
            {
                return false;
            }
            var extent = max - min;
            (uvMin, uvMax) = (Vector2.Lerp(uvMin, uvMax, (shownMin - min) / extent), Vector2.Lerp(uvMin, uvMax, (shownMax - min) / extent));
            (min, max) = (shownMin, shownMax);
        }
        var textureId = font.Texture.Id;
        if (atlas.TryMap((int)textureId, out var atlasOffset, out var atlasScale))
        {
            (textureId, uvMin, uvMax) = (atlas.PageId, atlasOffset + uvMin * atlasScale, atlasOffset + uvMax * atlasScale);
        }
        Rlgl.CheckRenderBatchLimit(6);
        RaylibRenderer.BeginTriangles(textureId);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Corner(min.X, min.Y, uvMin.X, uvMin.Y);
        Corner(min.X, max.Y, uvMin.X, uvMax.Y);
        Corner(max.X, max.Y, uvMax.X, uvMax.Y);
        Corner(min.X, min.Y, uvMin.X, uvMin.Y);
        Corner(max.X, max.Y, uvMax.X, uvMax.Y);
        Corner(max.X, min.Y, uvMax.X, uvMin.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
        return true;
    }

    private static void Corner(float x, float y, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }
}
