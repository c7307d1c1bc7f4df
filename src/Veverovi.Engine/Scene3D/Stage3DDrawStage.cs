using System.Numerics;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Scene3D;

/// <summary>
/// Draws the 3D stage: for every active camera, from the lowest depth up, one pass into its viewport with
/// the solid meshes first, backdrops before the rest and the rest nearest first (so the depth test spares shading
/// what they hide), then the see-through things (glass, shine, particles, lines), farthest first. Equal distances
/// keep scene order.
/// The backend adds it to the Draw phase before the interface, between its own BeginFrame and EndFrame,
/// and reads <see cref="lighting"/> for its shaders.
/// </summary>
public sealed class Stage3DDrawStage : IFrameStage
{
    private readonly IRenderer _renderer;
    private readonly List<Camera> _cameras = new();
    private readonly List<IStageDrawable> _drawables = new();
    private readonly List<Light> _lights = new();
    private readonly List<(float Distance, IStageDrawable Drawable)> _ordered = new();

    public Stage3DDrawStage(IRenderer renderer) => _renderer = renderer;

    /// <summary>This frame's key, fill and rim lights, set before the first pass begins.</summary>
    public SceneLighting lighting { get; private set; } = SceneLighting.Studio;

    public void RunFrame(GameHost host)
    {
        ActiveComponents.Collect(host, _lights, _cameras, _drawables);
        lighting = SceneLighting.From(_lights);
        SortByDepth(_cameras);
        foreach (var camera in _cameras)
        {
            DrawThrough(camera);
        }
        _lights.Clear();
        _cameras.Clear();
        _drawables.Clear();
    }

    private void DrawThrough(Camera camera)
    {
        var viewport = camera.pixelRect;
        if (viewport.Width <= 0f || viewport.Height <= 0f)
        {
            return;
        }
        var view = camera.view;
        _renderer.Begin3D(viewport, view);
        try
        {
            DrawInOrder(view.Position, transparent: false);
            DrawInOrder(view.Position, transparent: true);
        }
        finally
        {
            _renderer.End3D();
        }
    }

    private void DrawInOrder(Vector3 eye, bool transparent)
    {
        _ordered.Clear();
        foreach (var drawable in _drawables)
        {
            if (drawable.isTransparent == transparent)
            {
                // A backdrop goes down first: it hides nothing, and what stands before it is drawn over it.
                var distance = drawable.isBackdrop ? float.NegativeInfinity : drawable.DistanceFrom(eye);
                _ordered.Add((transparent ? -distance : distance, drawable));
            }
        }
        StableSort(_ordered, (a, b) => a.Distance > b.Distance);
        foreach (var (_, drawable) in _ordered)
        {
            drawable.Draw(_renderer);
        }
    }

    private static void SortByDepth(List<Camera> cameras) => StableSort(cameras, (a, b) => a.depth > b.depth);

    /// <summary>An insertion sort, stable, so equal items keep their scene order from frame to frame (no flicker).</summary>
    private static void StableSort<T>(List<T> items, Func<T, T, bool> comesAfter)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && comesAfter(items[j], item))
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
