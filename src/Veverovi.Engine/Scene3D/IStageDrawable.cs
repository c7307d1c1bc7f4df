using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Scene3D;

/// <summary>Something the 3D stage draws inside each camera's pass.</summary>
internal interface IStageDrawable
{
    /// <summary>See-through things (particles, beams) are drawn after every solid mesh.</summary>
    bool isTransparent { get; }

    void Draw(IRenderer renderer);
}
