namespace Veverovi.Game.Platform;

/// <summary>The device's vibration motor.</summary>
public interface IHaptics
{
    void Impact(HapticFeedback feedback);
}
