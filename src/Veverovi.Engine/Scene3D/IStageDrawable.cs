using System.Numerics;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Scene3D;

/// <summary>Something the 3D stage draws inside each camera's pass.</summary>
internal interface IStageDrawable
{
    /// <summary>See-through things (particles, beams) are drawn after every solid mesh.</summary>
    bool isTransparent { get; }

    /// <summary>A far wall behind everything else: drawn before the other solid things, whatever their distance.</summary>
    bool isBackdrop => false;

    /// <summary>How far from <paramref name="eye"/> the nearest of it lies, to order the draws.</summary>
    float DistanceFrom(Vector3 eye);

    void Draw(IRenderer renderer);
}
