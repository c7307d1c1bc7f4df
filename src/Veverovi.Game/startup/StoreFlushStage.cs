using Veverovi.Engine.Hosting;
using Veverovi.Engine.Storage;

namespace Veverovi.Game.Startup;

/// <summary>
/// Keeps the save file at most half a second behind the game: it lets the store write behind every frame,
/// and saves at once when the application pauses or quits.
/// </summary>
public sealed class StoreFlushStage : IFrameStage
{
    private readonly KeyValueStore _store;

    private StoreFlushStage(KeyValueStore store) => _store = store;

    public static void Install(GameHost host, KeyValueStore store)
    {
        var stage = new StoreFlushStage(store);
        host.AddStage(FramePhase.Layout, stage);
        host.Quitting += store.Save;
    }

    public void RunFrame(GameHost host)
    {
        if (host.isPaused)
        {
            _store.Save();
            return;
        }
        _store.Tick(host.Time.realtimeSinceStartup);
    }
}
