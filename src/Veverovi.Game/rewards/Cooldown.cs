using Veverovi.Engine.Diagnostics;
using Veverovi.Game.Economy;

namespace Veverovi.Game.Rewards;

/// <summary>
/// A cool-down kept in the store as the moment from which its reward is free again. A moment further ahead than
/// one length of the cool-down can only come from a clock that was set back, or from an edited save: it is pulled
/// in to one length from now and written back, so no reward stays locked for longer than its own cool-down.
/// </summary>
public static class Cooldown
{
    /// <summary>
    /// The moment of a U-time key (UTC). A missing or unreadable key reads as long past: a moment nobody can read
    /// frees its reward instead of locking it for good.
    /// </summary>
    public static DateTime ReadUtc(string key, TimeSpan length, DateTime nowUtc) =>
        Clamp(key, DataManager.GetUTime(key, DateTime.MinValue), nowUtc + length, DataManager.SetUTime);

    /// <summary>The moment of a date key (local time); a missing or unreadable key reads as long past, as above.</summary>
    public static DateTime ReadLocal(string key, TimeSpan length, DateTime now) =>
        Clamp(key, DataManager.GetDate(key, DateTime.MinValue), now + length, DataManager.SetDate);

    private static DateTime Clamp(string key, DateTime moment, DateTime latest, Action<string, DateTime> write)
    {
        if (moment <= latest)
        {
            return moment;
        }
        Log.Warning($"Saved key \"{key}\" in {DataManager.Store.Location} holds a moment past its cool-down ({moment:O}); it now ends at {latest:O}.");
        write(key, latest);
        return latest;
    }
}
