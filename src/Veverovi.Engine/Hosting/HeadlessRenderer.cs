/*
 * Stands in for a drawing backend where no window exists. Shape and text calls do nothing, while
 * clip, alpha and 3D calls go to one shared CanvasDrawState that tracks them. Textures exist only
 * as handles in a dictionary: creating one checks its pixels and registers it, and sprite drawing
 * and updates throw for a handle that is not registered. BeginFrame stores the background colour,
 * and EndFrame closes the state, counts the frame and answers a waiting capture with a picture
 * filled with that colour.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Text;

namespace Veverovi.Engine.Hosting;

/// <summary>
/// A renderer without a window: it draws nothing, but keeps the same clip and alpha state, checks
/// calls the way a real backend would, and measures text with the same font metrics.
/// </summary>
public sealed class HeadlessRenderer : IRenderer
{
    public static readonly Vector2 ReferenceCanvas = UI.RectTransform.ReferenceCanvasSize;

    private readonly Dictionary<int, TextureHandle> _textures = [];
    /// <summary>
    /// Counts up only, so the id of a destroyed texture is not given out again and its old handle
    /// stays unknown.
    /// </summary>
    private int _nextTextureId = 1;

    public HeadlessRenderer(FontLibrary fonts)
    {
        Fonts = fonts;
        State = new CanvasDrawState(new Rect(0f, 0f, ReferenceCanvas.X, ReferenceCanvas.Y));
    }

    public Vector2 CanvasSize => ReferenceCanvas;

    public FontLibrary Fonts { get; }

    /// <summary>The current clip and alpha, for tests of masks and canvas groups.</summary>
    private const int CapturedWidth = 270;
    /// <summary>
    /// A quarter of 1080 x 1920 is 270 x 480. Both numbers are written out, so they do not follow a
    /// change of ReferenceCanvas.
    /// </summary>
    private const int CapturedHeight = 480;

    private Color _background;
    /// <summary>
    /// Holds one request at most: a second call before the frame ends replaces the first receiver.
    /// </summary>
    private Action<int, int, byte[]>? _pixelsWanted;

    public CanvasDrawState State { get; }

    /// <summary>Frames finished since start.</summary>
    public int FramesDrawn { get; private set; }

    public void BeginFrame(Color background) => _background = background;

    public void CaptureAtEndOfFrame(Action<int, int, byte[]> receive) => _pixelsWanted = receive;

    public void EndFrame()
    {
        State.EndFrame();
        FramesDrawn++;
        if (_pixelsWanted is { } receive)
        {
            // Cleared before the call, so a receiver that asks for another capture from inside its
            // callback keeps that request for the next frame.
            _pixelsWanted = null;
            receive(CapturedWidth, CapturedHeight, BackgroundPixels());
        }
    }

    /// <summary>Nothing is drawn here, so a capture is the background at a quarter of the canvas's size.</summary>
    private byte[] BackgroundPixels()
    {
        // 270 x 480 x 4 gives 518,400 bytes, newly allocated for each capture, so a receiver may
        // keep or change its array.
        var pixels = new byte[CapturedWidth * CapturedHeight * 4];
        for (var index = 0; index < pixels.Length; index += 4)
        {
            (pixels[index], pixels[index + 1], pixels[index + 2], pixels[index + 3]) = (_background.R8, _background.G8, _background.B8, _background.A8);
        }
        return pixels;
    }

    public void FillRoundedRect(Rect rect, float cornerRadius, Color color, ImageFill fill = default)
    {
    }

    public void FillGradient(Rect rect, float cornerRadius, Color top, Color bottom, ImageFill fill = default)
    {
    }

    public void StrokeRoundedRect(Rect rect, float cornerRadius, float borderWidth, Color color)
    {
    }

    public void FillCircle(Vector2 center, float radius, Color color, ImageFill fill = default)
    {
    }

    public void StrokeRing(Vector2 center, float radius, float width, Color color, ImageFill fill = default)
    {
    }

    /// <summary>
    /// The texture lookup is the only effect; destination, tint and fill are ignored.
    /// </summary>
    public void DrawSprite(Sprite sprite, Rect destination, Color tint, ImageFill fill = default) =>
        RequireTexture(sprite.Texture);

    public void DrawText(TextLayout text, Vector2 origin = default, float scale = 1f)
    {
    }

    public void PushClip(Rect rect) => State.PushClip(rect);

    public void PopClip() => State.PopClip();

    public void PushAlpha(float alpha) => State.PushAlpha(alpha);

    public void PopAlpha() => State.PopAlpha();

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        RgbaPixels.Require(width, height, rgba);
        var texture = new TextureHandle(_nextTextureId++, width, height);
        _textures.Add(texture.Id, texture);
        return texture;
    }

    /// <summary>
    /// Looks up the handle first, then measures the buffer against the size the handle carries. The
    /// pixels are checked but not kept.
    /// </summary>
    public void UpdateTexture(TextureHandle texture, ReadOnlySpan<byte> rgba)
    {
        RequireTexture(texture);
        RgbaPixels.Require(texture.Width, texture.Height, rgba);
    }

    /// <summary>
    /// Removing an id that is not registered does nothing, so destroying a texture twice does not
    /// throw.
    /// </summary>
    public void DestroyTexture(TextureHandle texture) => _textures.Remove(texture.Id);

    public void Begin3D(Rect viewport, CameraView camera) => State.Begin3D();

    public void DrawMesh(Mesh mesh, Material material, Matrix4x4 world) => State.Require3D();

    public void DrawBackdrop(Mesh mesh, Material material, Matrix4x4 world) => State.Require3D();

    public void DrawBillboard(Vector3 position, float size, Color color, float rotationDegrees = 0f,
        TextureHandle texture = default) => State.Require3D();

    public void DrawLine(ReadOnlySpan<Vector3> points, float width, Color color) => State.Require3D();

    public void End3D() => State.End3D();

    private void RequireTexture(TextureHandle texture)
    {
        if (!_textures.ContainsKey(texture.Id))
        {
            throw new InvalidOperationException($"texture {texture.Id} was not made by this renderer or was destroyed");
        }
    }
}
