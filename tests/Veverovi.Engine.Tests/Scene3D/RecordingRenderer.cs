/*
 * Turns each 3D call into one line of text, in the order received, so that a test can compare a
 * whole pass with a list of strings. The draw stage calls Begin3D, the draw methods and End3D, and
 * the test then reads Calls or the narrower MeshCalls. Expected strings in the tests depend on the
 * exact wording here, so a change of format has to be made in both places.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Text;

namespace Veverovi.Engine.Tests.Scene3D;

/// <summary>Writes down the 3D calls it receives; everything 2D is ignored.</summary>
internal sealed class RecordingRenderer : IRenderer
{
    /// <summary>
    /// Grows for as long as the recorder lives; nothing here clears it between frames.
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Filters anew on each enumeration, so it also shows calls added later. Backdrop lines start
    /// with another word and are left out.
    /// </summary>
    public IEnumerable<string> MeshCalls => Calls.Where(call => call.StartsWith("mesh", StringComparison.Ordinal));

    public Vector2 CanvasSize => HeadlessRenderer.ReferenceCanvas;

    public FontLibrary Fonts { get; } = new([]);

    public void Begin3D(Rect viewport, CameraView camera) =>
        Calls.Add($"begin {viewport.X},{viewport.Y},{viewport.Width},{viewport.Height} fov {camera.FieldOfView}");

    public void DrawMesh(Mesh mesh, Material material, Matrix4x4 world)
    {
        // Read during the call, because renderers that share a mesh may give it other weights for
        // the next draw.
        var weights = Enumerable.Range(0, mesh.blendShapeCount).Select(mesh.GetBlendShapeWeight);
        // A mesh without shapes gives just "mesh body"; one with two gives, say, "mesh quad
        // weights 100,0".
        Calls.Add($"mesh {mesh.Name}" + (mesh.blendShapeCount > 0 ? $" weights {string.Join(',', weights)}" : ""));
    }

    public void DrawBackdrop(Mesh mesh, Material material, Matrix4x4 world) => Calls.Add($"backdrop {mesh.Name}");

    /// <summary>
    /// Without details, so tests count these lines to learn how many particles were drawn.
    /// </summary>
    public void DrawBillboard(Vector3 position, float size, Color color, float rotationDegrees = 0f, TextureHandle texture = default) =>
        Calls.Add("billboard");

    /// <summary>
    /// Only the number of points is noted; a span cannot be stored in a field or list for later.
    /// </summary>
    public void DrawLine(ReadOnlySpan<Vector3> points, float width, Color color) => Calls.Add($"line {points.Length} points");

    public void End3D() => Calls.Add("end");

    /// <summary>
    /// Answers at once with an empty 0 by 0 image instead of waiting for the frame to end.
    /// </summary>
    public void CaptureAtEndOfFrame(Action<int, int, byte[]> receive) => receive(0, 0, []);

    public void BeginFrame(Color background)
    {
    }

    public void EndFrame()
    {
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

    public void DrawSprite(Sprite sprite, Rect destination, Color tint, ImageFill fill = default)
    {
    }

    public void DrawText(TextLayout text, Vector2 origin = default, float scale = 1f)
    {
    }

    public void PushClip(Rect rect)
    {
    }

    public void PopClip()
    {
    }

    public void PushAlpha(float alpha)
    {
    }

    public void PopAlpha()
    {
    }

    /// <summary>
    /// The id is 1 for each texture, so handles differ by size only.
    /// </summary>
    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => new(1, width, height);

    public void UpdateTexture(TextureHandle texture, ReadOnlySpan<byte> rgba)
    {
    }

    public void DestroyTexture(TextureHandle texture)
    {
    }
}
