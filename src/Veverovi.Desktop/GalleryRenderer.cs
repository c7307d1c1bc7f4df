using System.Globalization;
using System.Text;
using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Raylib;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Text;
using Veverovi.Engine.Timing;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy.Content;
using Veverovi.Game.Presentation.Looks;
using Veverovi.Game.Presentation.Stage;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Icons;

namespace Veverovi.Desktop;

/// <summary>
/// Renders the studio with every character at 0 %, 50 % and 100 % of each of its elements (the ones before it
/// done, the ones after it empty)
/// and lays the frames out as one contact sheet: three columns per character, one row per element in the
/// order of the character's elements, and a last row with every element at once: the whole makeover from
/// before to finished. A legend beside the sheet names each row.
/// </summary>
public sealed class GalleryRenderer
{
    public static readonly float[] Fills = [0f, 0.5f, 1f];

    /// <summary>Each frame is shrunk by this factor into its cell.</summary>
    private const int Shrink = 2;
    private const int Gap = 6;
    /// <summary>The legend's name of the last row, every element at the column's fill.</summary>
    public const string WholeMakeover = "ALL";

    private const float FrameSeconds = 1f / 60f;

    /// <summary>
    /// Frames for a character to slide in, wake its controllers and get past the mouth's first close (its
    /// idle loop starts with one) before the first picture.
    /// </summary>
    private const int SettleFrames = 90;

    private readonly string _contentFolder;
    private readonly IWallClock _clock;

    public GalleryRenderer(string contentFolder, IWallClock clock)
    {
        _contentFolder = contentFolder;
        _clock = clock;
    }

    public int Run(FontLibrary fonts, WindowOptions windowOptions, string sheetPath)
    {
        var content = ContentLoader.Load(_contentFolder);
        var looks = LookLoader.Load(_contentFolder, content);
        using var window = new RaylibWindow(windowOptions with { Title = "Veverovi gallery" }, fonts);
        var frameClock = new ManualClock();
        var host = new GameHost(frameClock, _clock);
        TweenStage.Attach(host);
        host.AddStage(FramePhase.Draw, new DrawPipeline(window.Renderer, Palette.WallBottom,
            new Stage3DDrawStage(window.Renderer), UserInterface.Of(host).CreateDrawStage(window.Renderer)));
        var studio = StudioBuilder.Build(window.Renderer, content.characters.Count, looks);
        var columns = new List<List<RgbaImage>>();
        var legend = new StringBuilder();
        for (var index = 0; index < content.characters.Count; index++)
        {
            var character = content.characters[index];
            studio.Show(index);
            Step(host, frameClock, window, SettleFrames);
            var rig = studio.slots[index].rig ?? throw new InvalidOperationException($"{character.name} has no look installed");
            legend.AppendLine(CultureInfo.InvariantCulture, $"{character.name}: columns {index * Fills.Length + 1}-{(index + 1) * Fills.Length}");
            var pictures = Fills.Select(_ => new List<RgbaImage>()).ToList();
            foreach (var element in character.elements)
            {
                legend.AppendLine(CultureInfo.InvariantCulture, $"  row {character.elements.ToList().IndexOf(element) + 1}: {element.elementType}");
                for (var fill = 0; fill < Fills.Length; fill++)
                {
                    Pose(rig, character, element, Fills[fill]);
                    pictures[fill].Add(Capture(host, frameClock, window, studio));
                }
            }
            legend.AppendLine(CultureInfo.InvariantCulture, $"  row {character.elements.Count + 1}: {WholeMakeover}");
            for (var fill = 0; fill < Fills.Length; fill++)
            {
                PoseAll(rig, character, Fills[fill]);
                if (Fills[fill] >= 1f)
                {
                    // As in play, the character who finished the makeover swaps to the smiling face.
                    rig.face?.ActiveSmile();
                }
                pictures[fill].Add(Capture(host, frameClock, window, studio));
            }
            columns.AddRange(pictures);
            Pose(rig, character, null, 0f);
        }
        var sheet = Sheet(columns);
        PngEncoder.Save(sheet, sheetPath);
        File.WriteAllText(Path.ChangeExtension(sheetPath, ".txt"), legend.ToString());
        Log.Info($"Gallery of {content.characters.Count} characters saved to {sheetPath} ({sheet.Width} x {sheet.Height})");
        host.QuitNow();
        return 0;
    }

    /// <summary>
    /// One element at a fill, the ones before it done and the ones after it empty, as a player meets it (the
    /// trim works on transplanted hair); silently, as a loaded game shows it.
    /// </summary>
    private static void Pose(CharacterRig rig, CharacterDefinition character, ElementDefinition? shown, float fill)
    {
        var order = shown is null ? -1 : character.elements.ToList().IndexOf(shown);
        for (var index = 0; index < character.elements.Count; index++)
        {
            var element = character.elements[index];
            var share = index < order ? 1f : index == order ? fill : 0f;
            var cells = (long)MathF.Round(element.cellMaxLimit * share);
            rig.Apply(element.elementType, cells, element.cellMaxLimit, silentUpdate: true);
        }
    }

    private static void PoseAll(CharacterRig rig, CharacterDefinition character, float fill)
    {
        foreach (var element in character.elements)
        {
            rig.Apply(element.elementType, (long)MathF.Round(element.cellMaxLimit * fill), element.cellMaxLimit, silentUpdate: true);
        }
    }

    private static void Step(GameHost host, ManualClock clock, RaylibWindow window, int frames, float seconds = FrameSeconds)
    {
        for (var frame = 0; frame < frames && !window.HasQuit; frame++)
        {
            clock.Advance(seconds);
            host.RunFrame();
        }
    }

    /// <summary>
    /// Draws two frames (the looks settle in the first) and keeps the camera's part of the second. No time
    /// passes in them, so blinking, glancing and breathing stand still and two pictures differ only by the look.
    /// </summary>
    private static RgbaImage Capture(GameHost host, ManualClock clock, RaylibWindow window, StudioStage studio)
    {
        Step(host, clock, window, 1, seconds: 0f);
        RgbaImage? picture = null;
        window.Renderer.CaptureAtEndOfFrame((width, height, pixels) => picture = CameraPart(width, height, pixels, studio));
        Step(host, clock, window, 1, seconds: 0f);
        return picture ?? throw new InvalidOperationException("the window closed before the gallery was drawn");
    }

    /// <summary>The camera's viewport (upper part of the frame), shrunk by averaging each square of pixels.</summary>
    private static RgbaImage CameraPart(int width, int height, byte[] pixels, StudioStage studio)
    {
        var viewport = studio.studioCamera!.rect;
        var top = (int)MathF.Round((1f - viewport.YMax) * height);
        var (cellWidth, cellHeight) = (width / Shrink, (int)(viewport.Height * height) / Shrink);
        var cell = new byte[cellWidth * cellHeight * RgbaPixels.BytesPerPixel];
        for (var y = 0; y < cellHeight; y++)
        {
            for (var x = 0; x < cellWidth; x++)
            {
                for (var channel = 0; channel < RgbaPixels.BytesPerPixel; channel++)
                {
                    var sum = 0;
                    for (var dy = 0; dy < Shrink; dy++)
                    {
                        for (var dx = 0; dx < Shrink; dx++)
                        {
                            sum += pixels[((top + y * Shrink + dy) * width + x * Shrink + dx) * RgbaPixels.BytesPerPixel + channel];
                        }
                    }
                    cell[(y * cellWidth + x) * RgbaPixels.BytesPerPixel + channel] = (byte)(sum / (Shrink * Shrink));
                }
            }
        }
        return new RgbaImage(cellWidth, cellHeight, cell);
    }

    /// <summary>Columns side by side; a character with fewer elements leaves its lower cells blank.</summary>
    private static RgbaImage Sheet(List<List<RgbaImage>> columns)
    {
        var rows = columns.Max(column => column.Count);
        var blank = BlankLike(columns[0][0]);
        var byRow = Enumerable.Range(0, rows)
            .SelectMany(row => columns.Select(column => row < column.Count ? column[row] : blank))
            .ToList();
        return ContactSheet.Compose(byRow, columns.Count, Gap, Palette.White);
    }

    private static RgbaImage BlankLike(RgbaImage image) =>
        new(image.Width, image.Height, Enumerable.Repeat((byte)255, image.Width * image.Height * RgbaPixels.BytesPerPixel).ToArray());
}
