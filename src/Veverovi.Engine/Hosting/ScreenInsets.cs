namespace Veverovi.Engine.Hosting;

/// <summary>Canvas pixels along each edge that a display cut-out or rounded corner keeps from the interface.</summary>
public readonly record struct ScreenInsets(float Left, float Top, float Right, float Bottom)
{
    public static ScreenInsets None => default;

    /// <summary>
    /// The same cut-outs once the device is turned to landscape-left: the top edge becomes the left,
    /// the left the bottom, the bottom the right and the right the top.
    /// </summary>
    public ScreenInsets TurnedToLandscapeLeft() => new(Top, Right, Bottom, Left);
}
