namespace Veverovi.Game.UI;

/// <summary>The font files of one language: medium weight for body text, bold for numbers, titles and buttons.</summary>
public sealed record LanguageFont(string Family, string MediumFile, string BoldFile);
