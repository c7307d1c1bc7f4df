using Veverovi.Engine.Diagnostics;

namespace Veverovi.Game.Economy;

/// <summary>
/// Reads a saved U-time moment that should never lie further ahead than a known span. When the clock was put
/// back it may; the moment is then set to the latest it can be and saved so, once, so every wait keeps running
/// from there instead of stretching with the clock.
/// </summary>
public static class SavedMoment
{
    /// <param name="key">The U-time key.</param>
    /// <param name="latest">The latest moment the key may hold.</param>
    /// <param name="unreadable">What a missing or unreadable key counts as.</param>
    public static DateTime ReadNoLaterThan(string key, DateTime latest, DateTime unreadable)
    {
        var saved = DataManager.GetUTime(key, unreadable);
        if (saved <= latest)
        {
            return saved;
        }
        Log.Info($"Saved key \"{key}\" holds {DataManager.UTimeToString(saved)}, later than it can be (the clock was put back); it is set to {DataManager.UTimeToString(latest)}");
        DataManager.SetUTime(key, latest);
        return latest;
    }
}
