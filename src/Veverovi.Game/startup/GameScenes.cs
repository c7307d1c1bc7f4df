using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.UI;

namespace Veverovi.Game.Startup;

/// <summary>
/// The game's one entry point: the desktop and the tests call <see cref="Register"/> on a host, then run frames.
/// It wires the store, the UI and the tweens to the host, registers the loading and game scenes and opens the first.
/// </summary>
public static class GameScenes
{
    public const int LoadingSceneIndex = 0;
    public const int GameSceneIndex = 1;

    public static void Register(GameHost host, GameLaunch launch)
    {
        DataManager.Use(launch.Store);
        DataManager.UseClock(host.WallClock);
        StoreFlushStage.Install(host, launch.Store);
        if (launch.Language is not null)
        {
            LanguageController.DefaultSetup = launch.Language;
        }
        if (host.FindStage<TweenStage>() is null)
        {
            TweenStage.Attach(host);
        }
        if (UserInterface.Of(host).eventSystem is null)
        {
            UserInterface.Install(host, launch.Input, launch.Renderer.Fonts);
        }
        host.Scenes.Register(new SceneDefinition(LoadingSceneIndex, "Loading", scene => LoadingSceneBuilder.Build(launch)));
        host.Scenes.Register(new SceneDefinition(GameSceneIndex, "Game", scene => GameSceneBuilder.Build(launch)));
        host.Scenes.LoadScene(LoadingSceneIndex);
    }
}
