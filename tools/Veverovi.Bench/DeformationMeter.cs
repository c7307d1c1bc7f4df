/*
 * Wraps a HeadlessRenderer and adds the cost of mesh deformation to 3D mesh drawing. DrawMesh is
 * the one member with work of its own: it forwards the draw, then runs and times the deformation
 * if the mesh's version differs from the one recorded at its last draw. The tick total and the
 * mesh count build up across draws until TakeMilliseconds reads the time and clears both. A caller
 * that wants figures per frame therefore has to call TakeMilliseconds once per frame, and read
 * MeshesDeformed before it.
 */
using System.Diagnostics;
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Text;

namespace Veverovi.Bench;

/// <summary>
/// A headless renderer that pays, for every drawn mesh whose version changed since it was last drawn, the CPU
/// deformation the desktop backend does before it re-uploads that mesh: the base positions and normals plus
/// every weighted blend shape, written into buffers kept from frame to frame. Everything else it hands on.
/// </summary>
internal sealed class DeformationMeter : IRenderer
{
    private readonly HeadlessRenderer _inner;
    /// <summary>
    /// Keyed by object identity, so two meshes with equal contents are tracked apart. Entries are
    /// not removed, so a mesh that was drawn once stays referenced for as long as this meter lives.
    /// </summary>
    private readonly Dictionary<Mesh, int> _drawnVersions = new(ReferenceEqualityComparer.Instance);
    private readonly DeformedMeshBuffers _deformed = new();
    /// <summary>
    /// Raw Stopwatch ticks, converted only on reading, so that short deformations are summed
    /// without rounding.
    /// </summary>
    private long _ticks;

    public DeformationMeter(FontLibrary fonts)
    {
        _inner = new HeadlessRenderer(fonts);
    }

    public Vector2 CanvasSize => _inner.CanvasSize;

    public FontLibrary Fonts => _inner.Fonts;

    /// <summary>Meshes deformed since the last <see cref="TakeMilliseconds"/>.</summary>
    public int MeshesDeformed { get; private set; }

    /// <summary>The time spent deforming since the last call, which starts the count afresh.</summary>
    public double TakeMilliseconds()
    {
        // Worked out before the reset below wipes the ticks. The 1000d makes the division
        // floating-point: 25,000 ticks at a frequency of 10,000,000 a second give 2.5 ms, not 2.
        var milliseconds = _ticks * 1000d / Stopwatch.Frequency;
        (_ticks, MeshesDeformed) = (0, 0);
        return milliseconds;
    }

    /// <summary>
    /// Forwarded without metering, so a backdrop mesh adds neither time nor count.
    /// </summary>
    public void DrawBackdrop(Mesh mesh, Material material, Matrix4x4 world) => _inner.DrawBackdrop(mesh, material, world);

    public void DrawMesh(Mesh mesh, Material material, Matrix4x4 world)
    {
        _inner.DrawMesh(mesh, material, world);
        // A mesh not seen before fails the lookup and is deformed. One drawn twice at version 4 is
        // deformed the first time and skipped the second; at version 5 it is deformed again.
        if (_drawnVersions.TryGetValue(mesh, out var version) && version == mesh.Version)
        {
            return;
        }
        // Started after the forwarded draw and the lookup, so the ticks cover the deformation
        // alone.
        var start = Stopwatch.GetTimestamp();
        _deformed.Deform(mesh);
        _ticks += Stopwatch.GetTimestamp() - start;
        // Recorded only once the deformation is done; if that throws, the mesh still counts as
        // changed at its next draw.
        _drawnVersions[mesh] = mesh.Version;
        MeshesDeformed++;
    }

    public void CaptureAtEndOfFrame(Action<int, int, byte[]> receive) => _inner.CaptureAtEndOfFrame(receive);

    public void BeginFrame(Color background) => _inner.BeginFrame(background);

    public void EndFrame() => _inner.EndFrame();

    public void FillRoundedRect(Rect rect, float cornerRadius, Color color, ImageFill fill = default) =>
        _inner.FillRoundedRect(rect, cornerRadius, color, fill);

    public void FillGradient(Rect rect, float cornerRadius, Color top, Color bottom, ImageFill fill = default) =>
        _inner.FillGradient(rect, cornerRadius, top, bottom, fill);

    public void StrokeRoundedRect(Rect rect, float cornerRadius, float borderWidth, Color color) =>
        _inner.StrokeRoundedRect(rect, cornerRadius, borderWidth, color);

    public void FillCircle(Vector2 center, float radius, Color color, ImageFill fill = default) =>
        _inner.FillCircle(center, radius, color, fill);

    public void StrokeRing(Vector2 center, float radius, float width, Color color, ImageFill fill = default) =>
        _inner.StrokeRing(center, radius, width, color, fill);

    public void DrawSprite(Sprite sprite, Rect destination, Color tint, ImageFill fill = default) =>
        _inner.DrawSprite(sprite, destination, tint, fill);

    public void DrawText(TextLayout text, Vector2 origin = default, float scale = 1f) => _inner.DrawText(text, origin, scale);

    public void PushClip(Rect rect) => _inner.PushClip(rect);

    public void PopClip() => _inner.PopClip();

    public void PushAlpha(float alpha) => _inner.PushAlpha(alpha);

    public void PopAlpha() => _inner.PopAlpha();

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => _inner.CreateTexture(width, height, rgba);

    public void UpdateTexture(TextureHandle texture, ReadOnlySpan<byte> rgba) => _inner.UpdateTexture(texture, rgba);

    public void DestroyTexture(TextureHandle texture) => _inner.DestroyTexture(texture);

    public void Begin3D(Rect viewport, CameraView camera) => _inner.Begin3D(viewport, camera);

    public void DrawBillboard(Vector3 position, float size, Color color, float rotationDegrees = 0f, TextureHandle texture = default) =>
        _inner.DrawBillboard(position, size, color, rotationDegrees, texture);

    public void DrawLine(ReadOnlySpan<Vector3> points, float width, Color color) => _inner.DrawLine(points, width, color);

    public void End3D() => _inner.End3D();
}
