namespace Veverovi.Game.Economy;

/// <summary>How the player reads amounts: the words for the magnitudes, or a power of ten after the number.</summary>
public enum AmountNotation
{
    /// <summary>12.5 and the word for million.</summary>
    Named,

    /// <summary>One digit before the point: 1.25e7.</summary>
    Scientific,

    /// <summary>Powers of a thousand, up to three digits before the point: 12.5e6.</summary>
    Engineering,
}
