/*
 * Stands in for a real renderer by turning drawing calls into short strings that tests compare
 * with an expected list. Calls for shapes, text, clips and alpha are appended to one list in the
 * order they arrive, and the two Describe helpers give rectangles and fills a fixed notation.
 * Drawing calls that the UI is not expected to make end in Unexpected, which throws and so fails
 * the test at the offending call.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Text;

namespace Veverovi.Engine.Tests.UI;

/// <summary>Writes down the 2D calls it gets, in order, so tests can read what a frame drew.</summary>
internal sealed class RecordingRenderer : IRenderer
{
    /// <summary>
    /// Nothing here empties the list, not even BeginFrame, so a test clears it just before the
    /// frame it wants to read.
    /// </summary>
    public List<string> calls { get; } = new();

    public Vector2 CanvasSize => HeadlessRenderer.ReferenceCanvas;

    public FontLibrary Fonts { get; } = new([]);

    /// <summary>
    /// Of the colour, the alpha alone is written, to at most two decimals: 0.8 reads "a=0.8" and 1
    /// reads "a=1". A change of hue therefore leaves the string as it was.
    /// </summary>
    public void FillRoundedRect(Rect rect, float cornerRadius, Color color, ImageFill fill = default) =>
        calls.Add($"rect {Describe(rect)} a={color.A:0.##}{Describe(fill)}");

    public void DrawSprite(Sprite sprite, Rect destination, Color tint, ImageFill fill = default) =>
        calls.Add($"sprite {Describe(destination)} sliced={!sprite.Borders.IsEmpty}{Describe(fill)}");

    /// <summary>
    /// The runs are joined without a separator, so the recorded text does not show how the layout
    /// split it.
    /// </summary>
    public void DrawText(TextLayout text, Vector2 origin = default, float scale = 1f) =>
        calls.Add($"text {string.Concat(text.Runs.Select(r => r.Text))} at {origin.X:0},{origin.Y:0} x{scale:0.##}");

    public void PushClip(Rect rect) => calls.Add($"clip {Describe(rect)}");

    public void PopClip() => calls.Add("/clip");

    public void PushAlpha(float alpha) => calls.Add($"alpha {alpha:0.##}");

    public void PopAlpha() => calls.Add("/alpha");

    /// <summary>
    /// Answers at once with an empty 0 by 0 picture instead of waiting for the end of the frame.
    /// </summary>
    public void CaptureAtEndOfFrame(Action<int, int, byte[]> receive) => receive(0, 0, []);

    public void BeginFrame(Color background)
    {
    }

    public void EndFrame()
    {
    }

    public void FillGradient(Rect rect, float cornerRadius, Color top, Color bottom, ImageFill fill = default) => Unexpected();

    public void StrokeRoundedRect(Rect rect, float cornerRadius, float borderWidth, Color color) => Unexpected();

    public void FillCircle(Vector2 center, float radius, Color color, ImageFill fill = default) => Unexpected();

    public void StrokeRing(Vector2 center, float radius, float width, Color color, ImageFill fill = default) => Unexpected();

    /// <summary>
    /// Creating a texture is allowed, but the pixels are ignored and the handles differ in size
    /// alone.
    /// </summary>
    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => new(1, width, height);

    public void UpdateTexture(TextureHandle texture, ReadOnlySpan<byte> rgba) => Unexpected();

    public void DestroyTexture(TextureHandle texture) => Unexpected();

    public void Begin3D(Rect viewport, CameraView camera) => Unexpected();

    public void DrawMesh(Mesh mesh, Material material, Matrix4x4 world) => Unexpected();

    public void DrawBackdrop(Mesh mesh, Material material, Matrix4x4 world) => Unexpected();

    public void DrawBillboard(Vector3 position, float size, Color color, float rotationDegrees = 0f, TextureHandle texture = default) => Unexpected();

    public void DrawLine(ReadOnlySpan<Vector3> points, float width, Color color) => Unexpected();

    public void End3D() => Unexpected();

    /// <summary>
    /// Coordinates are rounded to whole numbers, so a string cannot show differences below one
    /// unit.
    /// </summary>
    private static string Describe(Rect rect) => $"{rect.X:0},{rect.Y:0},{rect.Width:0},{rect.Height:0}";

    /// <summary>
    /// An unfilled image adds nothing. Otherwise the text starts with a space so that it can follow
    /// the alpha directly, as in " Horizontal 0.25".
    /// </summary>
    private static string Describe(ImageFill fill) => fill.Method == FillMethod.None ? "" : $" {fill.Method} {fill.Amount:0.##}";

    private static void Unexpected() => throw new InvalidOperationException("The UI does not draw this");
}
