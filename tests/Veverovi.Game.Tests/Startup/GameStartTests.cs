/*
 * Checks what a PlaySession has done by the time its constructor returns: first-run keys written,
 * a new game opened and the opening elements saved. The last test prepares an older kind of save
 * by hand and starts a second session on the same store.
 */
using Veverovi.Game.Economy;
using Veverovi.Game.Startup;
using Veverovi.Game.Tests.Gameplay;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.Tests.Startup;

public sealed class GameStartTests : IDisposable
{
    private PlaySession _session = new();

    public void Dispose() => _session.Dispose();

    [Fact]
    public void A_first_start_writes_the_first_run_keys_starts_a_new_game_and_opens_for_play()
    {
        Assert.Equal(90f, _session.Store.GetFloat("Sound"));
        Assert.True(_session.Store.HasKey("Daily_Reward_Time"));
        Assert.Equal(Constants.DEFAULT_DIAMONDS, _session.State.gameData.userDiamonds);
        Assert.Equal(ElementStatus.Unlocked, _session.Part(ElementType.HAIR_TRANSPLANT).data.elementStatus);
        Assert.True(_session.Game.isGameInitialized);
        Assert.True(_session.View.IsScreenActive());
        Assert.False(UIManager.GetScreen<LoadingView>().IsScreenActive());
        // Fails only when both hold; either one alone may be true after a first start.
        Assert.False(_session.Game.ShouldINeedToDisplayOfflineCellGeneration() && _session.Game.IsOfflineCellGenerationUnlocked());
    }

    [Fact]
    public void Every_element_the_start_opens_is_saved_open()
    {
        var open = _session.State.bodyParts.Where(part => part.data.elementStatus == ElementStatus.Unlocked).ToList();

        // As many elements are open as there are character slots, over all characters together.
        Assert.Equal(GameData.CharacterSlots, open.Count);
        Assert.All(open, part => Assert.Equal((int)ElementStatus.Unlocked, _session.Store.GetInt(DataKeys.ElementStatus(part.elementType, part.modelType))));
    }

    [Fact]
    public void A_save_from_before_the_statistics_counts_its_finished_makeover_at_start_up()
    {
        foreach (var part in _session.State.bodyParts.Where(part => part.modelType == ModelType.Character01_Panel))
        {
            // Filling each part to its limit and marking it completed makes the first character
            // finished; saving each one puts that in the store for the next session.
            part.data.currentTotalActiveCells = (int)part.data.cellmaxLimit;
            part.data.elementStatus = ElementStatus.Completed;
            part.data.SaveData();
        }
        var store = _session.Store;
        _session.Dispose();
        // Deleted after the session is disposed, so nothing written while closing can bring the
        // key back.
        store.DeleteKey(DataKeys.PlayStatistics);
        // The recorder is static, so its counts in memory have to go as well as the stored ones.
        StatisticsRecorder.Forget();

        _session = new PlaySession(store);

        // One finished character must appear in both the run and the all-time count, and not be
        // counted twice.
        Assert.Equal((1, 1), (StatisticsRecorder.Current.run.charactersFinished, StatisticsRecorder.Current.allTime.charactersFinished));
    }
}
