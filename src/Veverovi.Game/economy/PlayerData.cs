namespace Veverovi.Game.Economy;

/// <summary>Carries nothing; it only types the argument of <see cref="IValidation.IsValid"/>.</summary>
public sealed class PlayerData
{
}
