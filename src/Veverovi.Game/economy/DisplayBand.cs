namespace Veverovi.Game.Economy;

/// <summary>
/// One row of the amount display: amounts from <see cref="Threshold"/> upward are divided by
/// <see cref="Divisor"/>, written with <see cref="Pattern"/> and followed by the word for <see cref="WordKey"/>.
/// </summary>
internal readonly record struct DisplayBand(decimal Threshold, decimal Divisor, string Pattern, string WordKey);
