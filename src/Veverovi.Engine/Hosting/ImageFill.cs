namespace Veverovi.Engine.Hosting;

/// <summary>
/// Shows only a part of a sprite or shape: <see cref="Amount"/> from 0 (nothing) to 1 (whole),
/// growing from <see cref="Origin"/>. The default draws the whole thing.
/// </summary>
public readonly record struct ImageFill(FillMethod Method, float Amount, FillOrigin Origin, bool Clockwise = true)
{
    public static ImageFill Horizontal(float amount, FillOrigin origin = FillOrigin.Left) =>
        new(FillMethod.Horizontal, amount, origin);

    public static ImageFill Vertical(float amount, FillOrigin origin = FillOrigin.Bottom) =>
        new(FillMethod.Vertical, amount, origin);

    public static ImageFill Radial(float amount, FillOrigin origin = FillOrigin.Top, bool clockwise = true) =>
        new(FillMethod.Radial, amount, origin, clockwise);

    public bool IsWhole => Method == FillMethod.None || Amount >= 1f;

    public bool IsEmpty => Method != FillMethod.None && Amount <= 0f;
}
