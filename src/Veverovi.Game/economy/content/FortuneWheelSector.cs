namespace Veverovi.Game.Economy.Content;

/// <summary>
/// One sector of the spin wheel, in the wheel's order: which prize of the wheel's value list it pays
/// (<see cref="RewardIndex"/>) and its weight in the draw (<see cref="Probability"/>; 0 is never drawn).
/// </summary>
public sealed record FortuneWheelSector(int RewardIndex, int Probability)
{
    /// <summary>The wheel has twelve sectors, one per value of the wheel's value list.</summary>
    public const int Count = 12;
}
