using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Storage;
using Veverovi.Engine.Text;
using Veverovi.Engine.Timing;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Economy.Content;
using Veverovi.Game.Gameplay;
using Veverovi.Game.Gameplay.BottomBar;
using Veverovi.Game.Platform;
using Veverovi.Game.Presentation.Looks;
using Veverovi.Game.Startup;
using Veverovi.Game.Tests.Services;
using Veverovi.Game.Tests.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.Tests.Gameplay;

/// <summary>
/// The real game on a headless host with scripted input: both scenes, the shipped content and language table,
/// a store that outlives restarts, and recorded analytics. Puts the process-wide state back when disposed.
/// </summary>
internal sealed class PlaySession : IDisposable
{
    public static readonly string ContentFolder = ContentLoader.FindContentFolder();
    public static readonly GameContent Content = ContentLoader.Load(ContentFolder);
    private const int MostStartFrames = 60;
    private const int NetworkWaitMilliseconds = 5;
    private readonly bool _waitsForNetwork;

    /// <param name="store">The save; an in-memory one when not given.</param>
    /// <param name="wallClock">The calendar clock; the host's usual start moment when not given.</param>
    /// <param name="languageTable">The language table file; the shipped one when not given.</param>
    /// <param name="looks">The characters' looks, for tests of the stage; without them the characters keep their starting state.</param>
    /// <param name="remoteConfig">A configuration service that answers over the network; the built-in document answers when not given.</param>
    public PlaySession(KeyValueStore? store = null, ManualWallClock? wallClock = null, string? languageTable = null, IReadOnlyList<CharacterLook>? looks = null,
        Func<HeadlessHost, IRemoteConfigService>? remoteConfig = null)
    {
        Host = new HeadlessHost(wallClock);
        RemoteConfigManager.Service = remoteConfig?.Invoke(Host);
        _waitsForNetwork = remoteConfig is not null;
        Constants.RestoreStartValues();
        PrestigeData.IsPrestigeUsed = false;
        PrestigeData.userDiamonds = 0;
        Store = store ?? KeyValueStore.InMemory();
        AnalyticsManager.Use(Analytics, Host.WallClock);
        FacebookManager.Use(Social);
        var renderer = Renderer = new HeadlessRenderer(new FontLibrary([Path.Combine(ContentFolder, "fonts")]));
        var language = new LanguageSetup(
            new FixedLocaleInfo("en_US"),
            new ContentTextFile(languageTable ?? Path.Combine(ContentFolder, LanguageSetup.LANGUAGE_FILE_NAME + ".tsv")),
            new LanguageFonts(Path.Combine(ContentFolder, "fonts"), new StubFontFinder(null)));
        GameScenes.Register(Host, new GameLaunch(Content, Store, renderer, Input, "1.2.3", language, looks, PicturesFolder));
        WaitUntilStarted();
    }

    public HeadlessHost Host { get; }

    /// <summary>A save whose player has had every lesson: for tests of what comes after the first session.</summary>
    public static KeyValueStore TutorialLearnt(KeyValueStore? store = null)
    {
        store ??= KeyValueStore.InMemory();
        foreach (var step in Veverovi.Game.Gameplay.Tutorial.TutorialProgress.Steps)
        {
            store.SetInt(Veverovi.Game.Gameplay.Tutorial.TutorialProgress.Key(step), 1);
        }
        return store;
    }

    /// <summary>The renderer the game was launched with; nothing draws through it unless a test ends a frame itself.</summary>
    public HeadlessRenderer Renderer { get; }

    /// <summary>This session's own folder for the player's screenshots.</summary>
    public string PicturesFolder { get; } = Path.Combine(Path.GetTempPath(), "veverovi-pictures-" + Guid.NewGuid().ToString("N"));
    public ScriptedInput Input { get; } = new();
    public KeyValueStore Store { get; }
    public RecordedAnalytics Analytics { get; } = new();
    public RecordedSocialEvents Social { get; } = new();

    public GamePlayView View => UIManager.GetScreen<GamePlayView>();
    public GameManager Game => GameManager.Instance;
    public GameDatabase State => Game.gameDatabase;

    public BodyPart Part(ElementType element, ModelType model = ModelType.Character01_Panel) => State.GetBodyPart(model, element);

    public ScrollViewElementItemView Row(ElementType element) =>
        View.charactersScrollView[0].listItemViews.Single(row => row.bodyPart!.elementType == element);

    /// <summary>Runs frames until the start routine has opened the game for play.</summary>
    public void WaitUntilStarted()
    {
        // A network answer arrives on wall time, so a session that asks one gives it real moments between frames.
        var frames = _waitsForNetwork ? MostStartFrames * 4 : MostStartFrames;
        for (var frame = 0; frame < frames; frame++)
        {
            if (_waitsForNetwork)
            {
                Thread.Sleep(NetworkWaitMilliseconds);
            }
            Host.Step();
            if (Host.Scenes.FindObjectsOfType<GameStartFromHere>().FirstOrDefault() is { isStarted: true })
            {
                // The first character's panel is still sliding in; a tap lands once it rests.
                Host.RunFor(BottomBarView.SlideTime);
                return;
            }
        }
        throw new InvalidOperationException("The game did not start");
    }

    /// <summary>Presses and releases over the button's centre, as a player's tap.</summary>
    public void Tap(Component button)
    {
        Input.Click(UiQuery.CentreOf(button.gameObject) ?? throw new InvalidOperationException($"{button} is not on screen"));
        Host.StepFrames(2);
    }

    public void SetCells(decimal cells) => State.totalUserCells = new Coin(cells);

    public void Dispose()
    {
        // The screen manager and the language controller are process-wide: later tests must not see this session's.
        GameObject.Destroy(UIManager.Instance.gameObject);
        if (LanguageController.HasInstance())
        {
            // It survives scene loads, and other tests expect keys to answer themselves.
            GameObject.Destroy(LanguageController.Instance.gameObject);
        }
        // The sound controller survives scene loads too, and its clips are process-wide.
        if (GameObject.Find(SoundController.ObjectName) is { } sound)
        {
            GameObject.Destroy(sound);
        }
        Host.Step();
        Constants.RestoreStartValues();
        PrestigeData.IsPrestigeUsed = false;
        LanguageController.DefaultSetup = null;
        RemoteConfigManager.Service = null;
        // Settings read through the save (reduced motion, notation) must not follow this session into later tests.
        DataManager.Use(KeyValueStore.InMemory());
        CurrancyConvertor.Notation = AmountNotation.Named;
    }
}
