namespace Veverovi.Game.Rewards;

/// <summary>The kinds of prize the reward screens pay.</summary>
public enum RewardType
{
    Diamond = 0,
    Speed = 1,
    TimeTravel = 2,
    Spin = 3,
}
