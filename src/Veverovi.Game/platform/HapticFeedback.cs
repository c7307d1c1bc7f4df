/*
 * Names the impact strengths that callers pass to IHaptics.Impact.
 */
namespace Veverovi.Game.Platform;

public enum HapticFeedback
{
    /// <summary>
    /// Has value 0, so a default HapticFeedback is Light.
    /// </summary>
    Light,
    Medium,
    Heavy,
}
