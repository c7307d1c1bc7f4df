namespace Veverovi.Game.UI.Icons.Vector;

/// <summary>Which points of a self-overlapping path count as inside.</summary>
public enum FillRule
{
    /// <summary>Inside where the contours wind round the point at least once in either direction.</summary>
    NonZero,

    /// <summary>Inside where a ray from the point crosses an odd number of edges: nested contours cut holes.</summary>
    EvenOdd,
}
