namespace Veverovi.Engine.Hosting;

/// <summary>A system that runs once per frame at its phase (input routing, tweens, layout, drawing).</summary>
public interface IFrameStage
{
    void RunFrame(GameHost host);
}
