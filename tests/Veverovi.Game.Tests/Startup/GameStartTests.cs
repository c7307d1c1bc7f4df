using Veverovi.Game.Economy;
using Veverovi.Game.Startup;
using Veverovi.Game.Tests.Gameplay;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.Tests.Startup;

public sealed class GameStartTests : IDisposable
{
    private readonly PlaySession _session = new();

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
        Assert.False(_session.Game.ShouldINeedToDisplayOfflineCellGeneration() && _session.Game.IsOfflineCellGenerationUnlocked());
    }

    [Fact]
    public void Every_element_the_start_opens_is_saved_open()
    {
        var open = _session.State.bodyParts.Where(part => part.data.elementStatus == ElementStatus.Unlocked).ToList();

        Assert.Equal(GameData.CharacterSlots, open.Count);
        Assert.All(open, part => Assert.Equal((int)ElementStatus.Unlocked, _session.Store.GetInt(DataKeys.ElementStatus(part.elementType, part.modelType))));
    }
}
