using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Text;

namespace Veverovi.Engine.Hosting;

/// <summary>
/// The drawing contract between the engine and a backend. All 2D coordinates are reference-canvas
/// pixels (<see cref="CanvasSize"/>, 1080 x 1920, y down); the backend scales them into its window.
/// A frame is <see cref="BeginFrame"/>, the 3D stage (zero or more Begin3D/End3D passes), the UI, then
/// <see cref="EndFrame"/>. Every colour is multiplied by the current alpha (see <see cref="PushAlpha"/>)
/// and clipped by the current clip rectangle (see <see cref="PushClip"/>).
/// </summary>
public interface IRenderer
{
    Vector2 CanvasSize { get; }

    /// <summary>The fonts this renderer draws with; measuring through them matches what is drawn.</summary>
    FontLibrary Fonts { get; }

    void BeginFrame(Color background);

    /// <summary>
    /// Hands the next frame, as drawn, to <paramref name="receive"/> as RGBA rows from the top (width, height,
    /// pixels) once it has ended. A renderer that draws nothing hands over a canvas of its background colour.
    /// </summary>
    void CaptureAtEndOfFrame(Action<int, int, byte[]> receive);

    void EndFrame();

    void FillRoundedRect(Rect rect, float cornerRadius, Color color, ImageFill fill = default);

    /// <summary>A vertical two-colour gradient, <paramref name="top"/> at the top edge.</summary>
    void FillGradient(Rect rect, float cornerRadius, Color top, Color bottom, ImageFill fill = default);

    /// <summary>An outline drawn inside the rectangle's edge, <paramref name="borderWidth"/> thick.</summary>
    void StrokeRoundedRect(Rect rect, float cornerRadius, float borderWidth, Color color);

    void FillCircle(Vector2 center, float radius, Color color, ImageFill fill = default);

    /// <summary>A ring whose outer edge is <paramref name="radius"/>; a radial fill draws an arc of it.</summary>
    void StrokeRing(Vector2 center, float radius, float width, Color color, ImageFill fill = default);

    /// <summary>Draws the sprite stretched into <paramref name="destination"/>; 9-sliced when it has borders.</summary>
    void DrawSprite(Sprite sprite, Rect destination, Color tint, ImageFill fill = default);

    /// <summary>
    /// Draws text laid out by <see cref="TextLayouter"/>: each laid-out point p lands at
    /// <paramref name="origin"/> + p * <paramref name="scale"/>, glyphs grown by the same scale, so one layout
    /// serves a label wherever it moves and however it pulses.
    /// </summary>
    void DrawText(TextLayout text, Vector2 origin = default, float scale = 1f);

    /// <summary>Clips further drawing to <paramref name="rect"/> intersected with the current clip.</summary>
    void PushClip(Rect rect);

    void PopClip();

    /// <summary>Multiplies the alpha of further drawing by <paramref name="alpha"/> (nested groups multiply).</summary>
    void PushAlpha(float alpha);

    void PopAlpha();

    /// <summary>Makes a texture from tightly packed 8-bit RGBA rows, top row first.</summary>
    TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba);

    void UpdateTexture(TextureHandle texture, ReadOnlySpan<byte> rgba);

    void DestroyTexture(TextureHandle texture);

    /// <summary>Starts a 3D pass drawn into <paramref name="viewport"/> (canvas pixels) through <paramref name="camera"/>.</summary>
    void Begin3D(Rect viewport, CameraView camera);

    void DrawMesh(Mesh mesh, Material material, Matrix4x4 world);

    /// <summary>
    /// Draws a far, flat surface that lies behind everything else in the pass (a wall), before the rest of it.
    /// While the pass's view and the surface stay as they are, the backend may lay down the picture it drew last
    /// time instead of shading the surface again.
    /// </summary>
    void DrawBackdrop(Mesh mesh, Material material, Matrix4x4 world);

    /// <summary>A camera-facing square (a particle); without a texture it is a soft round dot.</summary>
    void DrawBillboard(Vector3 position, float size, Color color, float rotationDegrees = 0f, TextureHandle texture = default);

    /// <summary>A camera-facing ribbon through <paramref name="points"/>, <paramref name="width"/> world units wide.</summary>
    void DrawLine(ReadOnlySpan<Vector3> points, float width, Color color);

    void End3D();
}
