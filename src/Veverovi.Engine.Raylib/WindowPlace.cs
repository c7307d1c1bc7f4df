namespace Veverovi.Engine.Raylib;

/// <summary>Where a window stands on the desktop and how big its inside is, in screen coordinates.</summary>
public readonly record struct WindowPlace(int X, int Y, int Width, int Height)
{
    public bool FitsIn(WindowPlace area) =>
        Width > 0 && Height > 0 && X >= area.X && Y >= area.Y && X + Width <= area.X + area.Width && Y + Height <= area.Y + area.Height;
}
