namespace Veverovi.Engine.UI;

/// <summary>Space kept free inside a layout group's rectangle, in canvas pixels.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float inset) => new(inset, inset, inset, inset);

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public float Leading(Axis axis) => axis == Axis.Horizontal ? Left : Top;

    public float Total(Axis axis) => axis == Axis.Horizontal ? Horizontal : Vertical;
}
