using Veverovi.Game.Economy;

namespace Veverovi.Game.UI.Widgets;

/// <summary>
/// The player's reduced-motion choice: with it on, presses neither pop nor shake, shines and wobbles stand still,
/// floating amounts fade where they appear instead of rising, screens fade rather than pop, and the characters
/// breathe more calmly. It is read at each effect, so a change applies from the next one.
/// </summary>
public static class MotionSettings
{
    /// <summary>How much of the characters' breathing is left with reduced motion.</summary>
    public const float CalmBreathShare = 0.3f;

    public static bool reduced => DataManager.GetBool(DataKeys.ReducedMotion);
}
