namespace Veverovi.Engine.Hosting;

/// <summary>Insets in texture pixels; a sprite with non-zero borders is drawn 9-sliced.</summary>
public readonly record struct Borders(float Left, float Top, float Right, float Bottom)
{
    public static Borders All(float inset) => new(inset, inset, inset, inset);

    public bool IsEmpty => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}
