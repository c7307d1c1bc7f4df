using Veverovi.Game.Platform;

namespace Veverovi.Game.UI;

/// <summary>Vibration feedback in three strengths behind the player's one on/off switch.</summary>
public static class HapticsController
{
    public static bool m_HapticState { get; private set; } = true;

    /// <summary>The vibration motor; the composition root sets the device's own.</summary>
    public static IHaptics device { get; set; } = new DesktopHaptics();

    public static void SetHapticsState(bool enabled) => m_HapticState = enabled;

    /// <summary>Accompanies most taps and purchases.</summary>
    public static void LowHapticImpact() => Impact(HapticFeedback.Light);

    public static void MediumHapticImpact() => Impact(HapticFeedback.Medium);

    /// <summary>Accompanies the panel switch and the spin wheel's stops.</summary>
    public static void HeavyHapticImpact() => Impact(HapticFeedback.Heavy);

    public static void Impact(HapticFeedback feedback)
    {
        if (m_HapticState)
        {
            device.Impact(feedback);
        }
    }
}
