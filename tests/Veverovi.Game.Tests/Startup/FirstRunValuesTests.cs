/*
 * Checks which keys FirstRunValues writes into an empty store and that it leaves keys already
 * there alone. Every test gets its own in-memory store and a hand-moved clock, which the
 * constructor hands to the static DataManager before anything is initialised.
 */
using Veverovi.Engine.Storage;
using Veverovi.Engine.Timing;
using Veverovi.Game.Economy;
using Veverovi.Game.Startup;

namespace Veverovi.Game.Tests.Startup;

public class FirstRunValuesTests
{
    private static readonly DateTime Now = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc);
    private readonly KeyValueStore _store = KeyValueStore.InMemory();
    private readonly ManualWallClock _clock = new(Now);

    public FirstRunValuesTests()
    {
        DataManager.Use(_store);
        DataManager.UseClock(_clock);
    }

    [Fact]
    public void A_new_install_gets_every_first_run_value()
    {
        FirstRunValues.InitFirstRunValues(_clock);

        Assert.Equal(90f, _store.GetFloat("Sound"));
        Assert.Equal(170f, _store.GetFloat("Music"));
        Assert.Equal(16f, _store.GetFloat("CarRotationSpeed"));
        // The fallback of -1 tells a missing key from a stored value; the zeros below need this
        // most.
        Assert.Equal(1, _store.GetInt("vippack_speed", -1));
        foreach (var key in new[] { "removead", "vipoffer", "Tutorial_Car", "Tutorial_Free_TimeTravel", "Notification", "Starter_Bundle", "Gift_Bundle_Wait", "Tutorial_Landscape" })
        {
            Assert.Equal(0, _store.GetInt(key, -1));
        }
        // These three times start a day back, while the daily reward time starts at the present
        // moment.
        var dayAgo = DataManager.UTimeToString(Now.AddDays(-1));
        Assert.Equal(dayAgo, _store.GetString("Gift_Time"));
        Assert.Equal(dayAgo, _store.GetString("Free_TimeTravel_Time"));
        Assert.Equal(dayAgo, _store.GetString("Free_2xSpeed_Time"));
        Assert.Equal(Now, DataManager.GetUTime("Daily_Reward_Time", default));
    }

    [Fact]
    public void A_returning_player_keeps_what_was_stored()
    {
        _store.SetInt("Tutorial_Car", 1);
        // Zero is a stored choice too: it must not be taken for a missing value and replaced by
        // 90.
        _store.SetInt("Sound", 0);
        // Not a time at all, so any rewrite of this key would show.
        _store.SetString("Daily_Reward_Time", "kept");

        _clock.Advance(TimeSpan.FromDays(3));
        FirstRunValues.InitFirstRunValues(_clock);

        Assert.Equal(1, _store.GetInt("Tutorial_Car"));
        Assert.Equal(0, _store.GetInt("Sound", -1));
        Assert.Equal("kept", _store.GetString("Daily_Reward_Time"));
    }
}
