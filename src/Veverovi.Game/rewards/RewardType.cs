namespace Veverovi.Game.Rewards;

/// <summary>The kinds of prize the wheel, the random offers and the reward calendar hand out.</summary>
public enum RewardType
{
    Diamond = 0,
    Speed = 1,
    TimeTravel = 2,
    Spin = 3,
}
