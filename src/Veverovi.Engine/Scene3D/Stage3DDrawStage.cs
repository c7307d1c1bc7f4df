using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Scene3D;

/// <summary>
/// Draws the 3D stage: for every active camera, from the lowest depth up, one pass into its viewport with
/// the solid meshes first and the particles and lines after them. The backend adds it to the Draw phase
/// before the interface, between its own BeginFrame and EndFrame, and reads <see cref="lighting"/> for its shaders.
/// </summary>
public sealed class Stage3DDrawStage : IFrameStage
{
    private readonly IRenderer _renderer;
    private readonly List<Camera> _cameras = new();
    private readonly List<IStageDrawable> _drawables = new();
    private readonly List<Light> _lights = new();

    public Stage3DDrawStage(IRenderer renderer) => _renderer = renderer;

    /// <summary>This frame's key, fill and rim lights, set before the first pass begins.</summary>
    public SceneLighting lighting { get; private set; } = SceneLighting.Studio;

    public void RunFrame(GameHost host)
    {
        ActiveComponents.Collect(host, _lights);
        lighting = SceneLighting.From(_lights);
        ActiveComponents.Collect(host, _cameras);
        SortByDepth(_cameras);
        ActiveComponents.Collect(host, _drawables);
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
        _renderer.Begin3D(viewport, camera.view);
        try
        {
            DrawAll(transparent: false);
            DrawAll(transparent: true);
        }
        finally
        {
            _renderer.End3D();
        }
    }

    private void DrawAll(bool transparent)
    {
        foreach (var drawable in _drawables)
        {
            if (drawable.isTransparent == transparent)
            {
                drawable.Draw(_renderer);
            }
        }
    }

    /// <summary>A stable insertion sort: cameras of equal depth keep their scene order from frame to frame.</summary>
    private static void SortByDepth(List<Camera> cameras)
    {
        for (var i = 1; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var j = i - 1;
            while (j >= 0 && cameras[j].depth > camera.depth)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }
            cameras[j + 1] = camera;
        }
    }
}
