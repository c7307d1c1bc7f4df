using System.Diagnostics;
using System.Reflection;
using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Raylib;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Storage;
using Veverovi.Engine.Text;
using Veverovi.Engine.Timing;
using Veverovi.Engine.UI;
using Veverovi.Engine.UI.Scripting;
using Veverovi.Game.Economy.Content;
using Veverovi.Game.Presentation.Looks;
using Veverovi.Game.Platform;
using Veverovi.Game.Startup;
using Veverovi.Game.UI;

namespace Veverovi.Desktop;

/// <summary>
/// Runs the game: in the window with the player's mouse and keys, or headless as fast as the frames can be
/// stepped; either way a play script can stand in for the player.
/// </summary>
public sealed class GameRunner
{
    /// <summary>Game time per frame of a headless run.</summary>
    private const float HeadlessFrameSeconds = 1f / 30f;

    /// <summary>The longest step a stalled window frame may take, so a dragged window does not jump the game.</summary>
    private const float LongestWindowStep = 1f / 3f;

    /// <summary>How long a resting loop turn waits for the window's events: coming back is seen within it.</summary>
    private static readonly TimeSpan RestingEventWait = TimeSpan.FromMilliseconds(20);

    private readonly DesktopOptions _options;
    private readonly string _dataFolder;
    private readonly IWallClock _clock;
    private readonly string _contentFolder;
    private readonly PlayScript? _script;

    public GameRunner(DesktopOptions options, string dataFolder, IWallClock clock, string contentFolder)
    {
        _options = options;
        _dataFolder = dataFolder;
        _clock = clock;
        _contentFolder = contentFolder;
        _script = options.ScriptPath is null ? null : PlayScript.Load(options.ScriptPath);
    }

    /// <summary>Exit code of a run that found a save from a newer version and left it alone.</summary>
    public const int NewerSaveExitCode = 3;

    /// <param name="placement">Keeps the window's place when it closes; null forgets it.</param>
    public int RunWindow(FontLibrary fonts, WindowOptions windowOptions, WindowPlacement? placement = null)
    {
        var content = ContentLoader.Load(_contentFolder);
        using var window = new RaylibWindow(windowOptions, fonts);
        if (!TryOpenStore(out var store))
        {
            NewerSaveNotice.For(_contentFolder, Locale()).ShowUntilClosed(window, _options.Frames, _options.ScreenshotPath);
            return NewerSaveExitCode;
        }
        using var audio = new RaylibAudioOut();
        Clipboard.Use(new DesktopClipboard());
        var host = new GameHost(new RealFrameClock(), _clock);
        host.Time.maximumDeltaTime = LongestWindowStep;
        host.Screen.scaleChanged += window.ScaleTo;
        var windowInput = new InputEventSource();
        var scripted = new ScriptedInput();
        var drawing = Start(host, content, store, window.Renderer, _script is null ? windowInput : scripted, audio);
        var player = _script is null ? null : new PlayScriptPlayer(_script, scripted, path => window.Renderer.CaptureAtEndOfFrame(Path.GetFullPath(path)));
        var input = new List<InputEvent>();
        var application = new List<ApplicationEvent>();
        var rate = new FrameRateLog();
        var pacer = new WindowRestPacer();
        var steady = Stopwatch.StartNew();
        var frame = 0;
        Action<ApplicationEvent> raise = host.Raise;
        while (!window.HasQuit && !host.quitRequested && !IsLastFrame(frame, player))
        {
            input.Clear();
            application.Clear();
            window.Poll(input, application);
            windowInput.Feed(input);
            application.ForEach(raise);
            var turn = pacer.Next(window.IsPaused, window.IsMinimized, steady.Elapsed.TotalSeconds);
            if (turn != LoopTurn.Wait)
            {
                SaveScreenshotOnRequest(input, window.Renderer, frame);
                player?.BeforeFrame(host);
                drawing.isDrawing = turn == LoopTurn.DrawnFrame;
                host.RunFrame();
            }
            if (turn == LoopTurn.DrawnFrame)
            {
                rate.FrameDrawn();
                frame++;
            }
            else
            {
                // Nothing was drawn, so nothing took the window's events: wait for them a moment.
                window.WaitForEvents(RestingEventWait);
            }
        }
        rate.Finished(window.Renderer.LastFrame);
        placement?.Save(window.CurrentPlace);
        if (!host.quitRequested)
        {
            host.QuitNow();
        }
        return 0;
    }

    public int RunHeadless(FontLibrary fonts)
    {
        var content = ContentLoader.Load(_contentFolder);
        if (!TryOpenStore(out var store))
        {
            return NewerSaveExitCode;
        }
        var frameClock = new ManualClock();
        var host = new GameHost(frameClock, _clock);
        var renderer = new HeadlessRenderer(fonts);
        var scripted = new ScriptedInput();
        Start(host, content, store, renderer, scripted, new Engine.Audio.SilentAudioOut());
        var player = _script is null ? null : new PlayScriptPlayer(_script, scripted,
            path => Log.Warning($"A headless run draws nothing: the screenshot '{path}' is skipped"));
        var printer = _options.PrintState ? new StatePrinter(Console.Out) : null;
        var frame = 0;
        while (!host.quitRequested && !IsLastFrame(frame, player))
        {
            player?.BeforeFrame(host);
            frameClock.Advance(HeadlessFrameSeconds);
            host.RunFrame();
            frame++;
            printer?.AfterFrame(frame);
        }
        if (!host.quitRequested)
        {
            host.QuitNow();
        }
        Log.Info($"Headless run played {frame} frames ({frame * HeadlessFrameSeconds:0.#} game seconds)");
        return 0;
    }

    /// <summary>
    /// Opens the save; content is loaded before, so a build with a faulty content file stops before the save is
    /// even opened. A save from a newer version is logged and left exactly as it is: false, and no store.
    /// </summary>
    private bool TryOpenStore([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out KeyValueStore? store)
    {
        try
        {
            store = new KeyValueStore(JsonFileStorage.InFolder(_dataFolder));
            return true;
        }
        catch (SaveFromNewerVersionException newer)
        {
            Log.Error(newer.Message);
            store = null;
            return false;
        }
    }

    private ILocaleInfo Locale() => _options.Language is null ? new EnvironmentLocaleInfo() : new FixedLocaleInfo(_options.Language);

    /// <summary>Starts the game on the host; returns its draw phase, which a resting window switches off.</summary>
    private DrawPipeline Start(GameHost host, GameContent content, KeyValueStore store, IRenderer renderer, IInputSource input, Engine.Audio.IAudioOut audio)
    {
        var locale = Locale();
        DesktopServices.Wire(host, renderer, DesktopSettings.Read(_dataFolder).With(_options), _dataFolder, _clock, _options.Headless);
        SoundController.DefaultOutput = audio;
        var launch = new GameLaunch(
            content,
            store,
            renderer,
            input,
            Version(),
            LanguageSetup.ForContentFolder(_contentFolder, locale, localeGivenOutright: _options.Language is not null),
            LookLoader.Load(_contentFolder, content),
            PicturesFolder.Find(_dataFolder));
        GameScenes.Register(host, launch);
        var drawing = new DrawPipeline(renderer, Palette.WallBottom, new Stage3DDrawStage(renderer), UserInterface.Of(host).CreateDrawStage(renderer));
        host.AddStage(FramePhase.Draw, drawing);
        if (audio is IFrameStage audioStage)
        {
            host.AddStage(FramePhase.Layout, audioStage);
        }
        return drawing;
    }

    /// <summary>A run ends after the frames asked for, or when the script is played; without either it runs on.</summary>
    private bool IsLastFrame(int frame, PlayScriptPlayer? player) =>
        _options.Frames is { } limit ? frame >= limit : player?.isFinished ?? false;

    private void SaveScreenshotOnRequest(List<InputEvent> input, RaylibRenderer renderer, int frame)
    {
        if (_options.ScreenshotPath is { } path && _options.Frames is { } frames && frame + 1 == frames)
        {
            renderer.CaptureAtEndOfFrame(Path.GetFullPath(path));
        }
        if (input.Any(happening => happening is { Kind: InputEventKind.Key, Key: Key.F12 }))
        {
            var name = $"screenshot-{_clock.Now:yyyyMMdd-HHmmss}.png";
            renderer.CaptureAtEndOfFrame(Path.Combine(_dataFolder, name));
        }
    }

    private static string Version() =>
        Assembly.GetEntryAssembly()?.GetName().Version?.ToString(3) ?? "1.0.0";
}
