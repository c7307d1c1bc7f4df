namespace Veverovi.Game.Economy;

public enum ElementStatus
{
    Locked = 0,
    Unlocked = 1,
    Completed = 2,

    /// <summary>Waiting for its activation price to be paid before it can be filled.</summary>
    LockedAndNeedToActivate = 3,
}
