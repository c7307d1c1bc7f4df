namespace Veverovi.Game.UI.Icons.Vector;

/// <summary>Where one edge crosses a sample line, and which way it winds.</summary>
internal readonly record struct Crossing(float X, int Winding) : IComparable<Crossing>
{
    public int CompareTo(Crossing other) => X.CompareTo(other.X);
}
