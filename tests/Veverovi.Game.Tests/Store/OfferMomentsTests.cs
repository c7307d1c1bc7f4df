/*
 * Loads saves in which the single key StarterBundleTime held the end of either offer, and checks
 * which key the value lands under. OldSave fills a store in memory, and building a SideScreenPlay
 * over it moves the value, so the store has to be complete before that. The form of the text
 * decides: DateTimeToString text goes to the starter pack, UTimeToString text to the gift window,
 * and text in neither form is dropped.
 */
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Storage;
using Veverovi.Engine.Tests;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Store;
using Veverovi.Game.Tests.Rewards;

namespace Veverovi.Game.Tests.Store;

/// <summary>Saves from before the two offers had keys of their own.</summary>
public sealed class OfferMomentsTests
{
    private static readonly DateTime Start = SideScreenPlay.Start;

    [Fact]
    public void A_starter_end_in_the_date_pattern_keeps_its_offer_running_until_then()
    {
        var store = OldSave(DataManager.DateTimeToString(Start.AddHours(30)), starterStarted: true);
        using var play = new SideScreenPlay(store);

        Assert.False(store.HasKey(DataKeys.StarterBundleTime));
        Assert.Equal(Start.AddHours(30), DataManager.GetUTime(DataKeys.StarterPackEndTime, DateTime.MinValue));
        Assert.True(play.Buttons.IsBound(ScreenButton.StarterPack));
        Assert.False(store.HasKey(DataKeys.GiftWindowEndTime));
    }

    [Fact]
    public void A_gift_window_end_in_u_time_becomes_the_gift_windows_and_the_starter_offer_it_overwrote_is_over()
    {
        var store = OldSave(DataManager.UTimeToString(Start.AddHours(2)), starterStarted: true);
        using var play = new SideScreenPlay(store);

        Assert.False(store.HasKey(DataKeys.StarterBundleTime));
        Assert.Equal(Start.AddHours(2), DataManager.GetUTime(DataKeys.GiftWindowEndTime, DateTime.MinValue));
        Assert.False(store.HasKey(DataKeys.StarterPackEndTime));
        // The save still says the starter offer was started but has no end for it. That must count
        // as over, not open a new window, so the game runs for a second before the button is
        // looked at.
        play.Session.Host.RunFor(1f);
        Assert.False(play.Buttons.IsBound(ScreenButton.StarterPack));
    }

    [Fact]
    public void Unreadable_text_is_dropped_with_one_warning()
    {
        var store = OldSave("next tuesday", starterStarted: false);
        // The capture has to exist before the game is built, because the warning is logged while
        // the save is being loaded.
        using var log = new LogCapture();
        using var play = new SideScreenPlay(store);

        var warning = Assert.Single(log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(DataKeys.StarterBundleTime));
        Assert.Contains("next tuesday", warning.Message);
        Assert.False(store.HasKey(DataKeys.StarterBundleTime));
        Assert.False(store.HasKey(DataKeys.StarterPackEndTime));
        Assert.False(store.HasKey(DataKeys.GiftWindowEndTime));
    }

    private static KeyValueStore OldSave(string sharedText, bool starterStarted)
    {
        var store = new KeyValueStore(new MemoryStorageFile());
        store.SetString(DataKeys.StarterBundleTime, sharedText);
        store.SetInt(DataKeys.StarterPackTimeStarted, starterStarted ? 1 : 0);
        return store;
    }
}
