using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Hosting;
using Veverovi.Game.Economy;

namespace Veverovi.Game.UI.Settings;

/// <summary>
/// The player's UI scale: how large the game is drawn, from 75 % to 200 % of its standard window in quarter steps.
/// The canvas keeps its layout; the window grows or shrinks around it, never past the monitor, so the whole game
/// always shows. It is kept in the save and applied at every start.
/// </summary>
public static class UiScale
{
    public const int Standard = 100;
    public const int Smallest = 75;
    public const int Largest = 200;
    public const int Step = 25;

    /// <summary>The stored percent; a value that is no step of the range is logged once and read as the standard.</summary>
    public static int percent
    {
        get
        {
            var stored = DataManager.GetInt(DataKeys.UiScalePercent, Standard);
            if (IsStep(stored))
            {
                return stored;
            }
            Log.Warning($"The UI scale {stored} % in {DataManager.Store.Location} is not one of {Smallest} to {Largest} % in steps of {Step}; {Standard} % is used");
            DataManager.SetInt(DataKeys.UiScalePercent, Standard);
            return Standard;
        }
    }

    /// <summary>One step up or down (within the range), kept at once and applied to the screen.</summary>
    public static void StepBy(int steps)
    {
        var next = Math.Clamp(percent + (steps * Step), Smallest, Largest);
        DataManager.SetInt(DataKeys.UiScalePercent, next);
        DataManager.Save();
        Apply();
    }

    /// <summary>Hands the stored scale to the screen the window follows.</summary>
    public static void Apply()
    {
        if (GameHost.HasCurrent)
        {
            GameHost.Current.Screen.SetScale(percent / (float)Standard);
        }
    }

    private static bool IsStep(int value) => value is >= Smallest and <= Largest && (value - Smallest) % Step == 0;
}
