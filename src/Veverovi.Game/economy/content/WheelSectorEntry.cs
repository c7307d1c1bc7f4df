namespace Veverovi.Game.Economy.Content;

/// <summary>One sector as content/spinwheel.json writes it.</summary>
internal sealed class WheelSectorEntry
{
    public int? RewardIndex { get; set; }
    public int? Probability { get; set; }
}
