using Veverovi.Engine.Core;

namespace Veverovi.Engine.Hosting;

/// <summary>
/// The draw phase of a windowed or headless host: opens the renderer's frame, runs the drawing stages in order
/// (the 3D stage first, the UI on top) and closes the frame, even when a stage fails.
/// </summary>
public sealed class DrawPipeline : IFrameStage
{
    private readonly IRenderer _renderer;
    private readonly IFrameStage[] _stages;

    public DrawPipeline(IRenderer renderer, Color background, params IFrameStage[] stages)
    {
        _renderer = renderer;
        this.background = background;
        _stages = stages;
    }

    public Color background { get; set; }

    /// <summary>False for frames nobody would see (a resting window): the game runs them, nothing is drawn.</summary>
    public bool isDrawing { get; set; } = true;

    public void RunFrame(GameHost host)
    {
        if (!isDrawing)
        {
            return;
        }
        _renderer.BeginFrame(background);
        try
        {
            foreach (var stage in _stages)
            {
                stage.RunFrame(host);
            }
        }
        finally
        {
            _renderer.EndFrame();
        }
    }
}
