namespace Veverovi.Game.UI.Icons.Vector;

/// <summary>A block of whole pixels, minimum inclusive and maximum exclusive; empty when it holds none.</summary>
public readonly record struct PixelBounds(int X0, int Y0, int X1, int Y1)
{
    public static readonly PixelBounds Empty = new(0, 0, 0, 0);

    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;
}
