/*
 * Plays a session on a store whose file can be told to fail, and checks that the banner follows
 * the outcome of writing. SwitchableFile throws while Failing is set and otherwise hands the
 * values to an in-memory file, so the test can compare what was written with what the store holds.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Storage;
using Veverovi.Game.Economy;
using Veverovi.Game.Tests.Gameplay;
using Veverovi.Game.UI;
using Veverovi.Game.UI.SaveStatus;

namespace Veverovi.Game.Tests.UI;

/// <summary>While the save cannot be written the game plays on and says so; the first save that works clears it.</summary>
public sealed class SaveFailureBannerTests : IDisposable
{
    private readonly SwitchableFile _file = new();
    private readonly PlaySession _session;

    public SaveFailureBannerTests() => _session = new PlaySession(new KeyValueStore(_file));

    public void Dispose() => _session.Dispose();

    private SaveFailureBanner Banner => GameObject.Find("SaveFailureBanner")!.GetComponent<SaveFailureBanner>()!;

    [Fact]
    public void The_banner_shows_while_saving_fails_and_goes_once_a_retry_succeeds()
    {
        Assert.False(Banner.IsShown);

        _file.Failing = true;
        // The changed total gives the store something to write during the second of play that
        // follows.
        _session.Game.Earn(new Coin(5m));
        _session.Game.gameDatabase.SaveUserTotalCells();
        _session.Host.RunFor(1f);

        Assert.True(Banner.IsShown);
        Assert.Equal(LanguageController.GetText(SaveFailureBanner.TextKey), GameObject.Find("SaveFailureBanner")!.GetComponentInChildren<Engine.UI.Text>()!.text);
        // Rules out a banner that merely shows the raw key because the text is missing.
        Assert.NotEqual(SaveFailureBanner.TextKey, LanguageController.GetText(SaveFailureBanner.TextKey));

        _file.Failing = false;
        // The test asks for no new save here, so the write that clears the banner has to come from
        // the running game.
        _session.Host.RunFor(1f);

        Assert.False(Banner.IsShown);
        Assert.Equal(_session.Store.GetString(DataKeys.UserTotalCell), _file.Saved[DataKeys.UserTotalCell].Text);
    }

    /// <summary>A save file on a disk that can be made full, and freed again.</summary>
    private sealed class SwitchableFile : IStorageFile
    {
        private readonly MemoryStorageFile _memory = new();

        public bool Failing { get; set; }
        public IReadOnlyDictionary<string, StoredValue> Saved => _memory.Saved;
        public string Location => "switchable";

        public IReadOnlyDictionary<string, StoredValue> Load() => _memory.Load();

        public void Write(IReadOnlyDictionary<string, StoredValue> values)
        {
            if (Failing)
            {
                // Thrown before the memory file is touched, so a failed write leaves Saved as the
                // last good write made it.
                throw new IOException("No space left on device");
            }
            _memory.Write(values);
        }
    }
}
