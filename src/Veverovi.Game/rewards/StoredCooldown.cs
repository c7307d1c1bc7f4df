using Veverovi.Game.Economy;

namespace Veverovi.Game.Rewards;

/// <summary>
/// A free reward's cool-down kept as a moment in the store: the reward is free again once the current UTC time is
/// strictly later than that moment. A moment further ahead than one whole cool-down (the clock was set ahead when
/// it was written) is pulled back to one cool-down from now and stored so, so turning the clock back never locks
/// the reward away for longer than its own length.
/// </summary>
public sealed class StoredCooldown
{
    private readonly string _key;
    private readonly Func<double> _lengthSeconds;

    /// <param name="key">The U-time key holding the moment.</param>
    /// <param name="lengthSeconds">The cool-down's length, read when needed so remote values apply.</param>
    public StoredCooldown(string key, Func<double> lengthSeconds)
    {
        _key = key;
        _lengthSeconds = lengthSeconds;
    }

    /// <summary>The moment from which the reward is free again; a missing or unreadable key means it is free now.</summary>
    public DateTime AvailableFrom(DateTime utcNow)
    {
        var latest = WholeSecondAtOrAfter(utcNow.AddSeconds(Math.Max(0d, _lengthSeconds())));
        var stored = DataManager.GetUTime(_key, DateTime.MinValue);
        if (stored <= latest)
        {
            return stored;
        }
        DataManager.SetUTime(_key, latest);
        return latest;
    }

    public bool IsOver(DateTime utcNow) => utcNow > AvailableFrom(utcNow);

    /// <summary>The reward was taken now: the next one is free one cool-down later.</summary>
    public void Restart(DateTime utcNow) => DataManager.SetUTime(_key, WholeSecondAtOrAfter(utcNow.AddSeconds(Math.Max(0d, _lengthSeconds()))));

    /// <summary>The stored text keeps whole seconds; rounding up means the cut never frees the reward early.</summary>
    public static DateTime WholeSecondAtOrAfter(DateTime moment)
    {
        var rest = moment.Ticks % TimeSpan.TicksPerSecond;
        return rest == 0 ? moment : moment.AddTicks(TimeSpan.TicksPerSecond - rest);
    }
}
