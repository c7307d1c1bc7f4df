namespace Veverovi.Game.Economy.Content;

/// <summary>The authored part of any upgrade: its text, effect size, price and icon.</summary>
public sealed record UpgradeDefinition(
    string description,
    float upgradeValue,
    CurrancyDigits currancyDigits,
    float currancyMultiplayer,
    string iconName);
