using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Storage;
using Veverovi.Game.Economy;
using Veverovi.Game.Platform;
using Veverovi.Game.Services;
using Veverovi.Game.Startup;

namespace Veverovi.Sim;

/// <summary>
/// Puts the tunables in force the way the game does at start: the ads manager reports the ad services ready and
/// the remote-configuration manager reads the service, which, holding no values of its own, answers with the
/// built-in document. The simulator thus plays what a new player gets, never a copy of the document.
/// </summary>
internal static class RemoteTunables
{
    private const int MostFrames = 120;

    public static void ApplyAsTheGameDoes()
    {
        var host = new HeadlessHost();
        DataManager.Use(KeyValueStore.InMemory());
        RemoteConfigManager.Service = new BuiltInRemoteConfigService();
        AdsManager.Ensure(new SilentAdNetwork());
        var manager = new GameObject(nameof(RemoteConfigManager)).AddComponent<RemoteConfigManager>();
        for (var frame = 0; frame < MostFrames && !manager.hasSettled; frame++)
        {
            host.Step();
        }
        if (!manager.hasSettled)
        {
            throw new InvalidOperationException("The remote configuration did not answer");
        }
    }
}
