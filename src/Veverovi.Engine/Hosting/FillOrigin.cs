namespace Veverovi.Engine.Hosting;

/// <summary>
/// Where a fill starts: the side a horizontal or vertical fill grows from, or the
/// direction from the centre in which a radial sweep begins.
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
