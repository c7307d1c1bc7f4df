using System.Globalization;
using Veverovi.Desktop.TestPicture;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Raylib;
using Veverovi.Engine.Text;
using Veverovi.Engine.Timing;

namespace Veverovi.Desktop;

/// <summary>Runs the game, or the backend's test picture, in a window or headless for the frames asked.</summary>
public sealed class DesktopRunner
{
    /// <summary>Animation runs on frame counts, so a screenshot after N frames is the same every run.</summary>
    private const float SecondsPerFrame = 1f / 60f;

    /// <summary>The Debian package's folder, searched after the game's own fonts.</summary>
    private const string SystemQuicksandFolder = "/usr/share/fonts/truetype/quicksand";

    private readonly DesktopOptions _options;
    private readonly string _dataFolder;
    private readonly IWallClock _clock;
    private readonly string _contentFolder = Path.Combine(AppContext.BaseDirectory, "content");

    public DesktopRunner(DesktopOptions options, string dataFolder, IWallClock clock)
    {
        _options = options;
        _dataFolder = dataFolder;
        _clock = clock;
    }

    public int Run()
    {
        var fonts = new FontLibrary([Path.Combine(_contentFolder, "fonts"), SystemQuicksandFolder]);
        if (_options.TestPicture)
        {
            return _options.Headless ? RunHeadless(fonts) : RunWindow(fonts);
        }
        if (_options.GalleryPath is { } gallery)
        {
            return new GalleryRenderer(_contentFolder, _clock).Run(fonts, WindowOptionsFor(), Path.GetFullPath(gallery));
        }
        var game = new GameRunner(_options, _dataFolder, _clock, _contentFolder);
        if (_options.Headless)
        {
            return game.RunHeadless(fonts);
        }
        var placement = RemembersPlace ? new WindowPlacement(_dataFolder) : null;
        return game.RunWindow(fonts, WindowOptionsFor() with { Placement = placement is null ? null : placement.Choose }, placement);
    }

    /// <summary>
    /// A player's window fits the monitor and comes back where it was left. Runs that draw a set number of frames
    /// or replay a script open at the reference size, so their pictures are the same on every display, and an
    /// asked-for --window-size is taken as it stands.
    /// </summary>
    private bool RemembersPlace => _options.WindowSize is null && _options.Frames is null && _options.ScriptPath is null;

    private WindowOptions WindowOptionsFor() => WithSize(new WindowOptions
    {
        ShaderFolder = Path.Combine(_contentFolder, "shaders"),
        FrameCap = _options.MaxFramesPerSecond,
        VSync = _options.MaxFramesPerSecond != 0,
        Multisampling = _options.Multisampling,
        Lighting = _options.Lighting,
    });

    private WindowOptions WithSize(WindowOptions options) =>
        _options.WindowSize is var (width, height) ? options with { Width = width, Height = height } : options;

    private int RunHeadless(FontLibrary fonts)
    {
        if (_options.ScreenshotPath is not null)
        {
            Log.Warning("--screenshot needs a window; a headless run draws nothing to save");
        }
        var renderer = new HeadlessRenderer(fonts);
        var picture = new BackendTestPicture(renderer);
        var frames = _options.Frames ?? 1;
        for (var frame = 0; frame < frames; frame++)
        {
            picture.Draw(renderer, frame * SecondsPerFrame);
        }
        Log.Info($"Headless run drew {renderer.FramesDrawn} frames");
        return 0;
    }

    private int RunWindow(FontLibrary fonts)
    {
        using var window = new RaylibWindow(WindowOptionsFor(), fonts);
        var picture = new BackendTestPicture(window.Renderer);
        var input = new List<InputEvent>();
        var application = new List<ApplicationEvent>();
        var rate = new FrameRateLog();
        var frame = 0;
        while (!window.HasQuit && (_options.Frames is not { } limit || frame < limit))
        {
            if (_options.ScreenshotPath is { } path && frame + 1 == _options.Frames)
            {
                window.Renderer.CaptureAtEndOfFrame(Path.GetFullPath(path));
            }
            picture.Draw(window.Renderer, frame * SecondsPerFrame);
            rate.FrameDrawn();
            frame++;
            input.Clear();
            application.Clear();
            window.Poll(input, application);
            Handle(input, application, window.Renderer);
        }
        rate.Finished(window.Renderer.LastFrame);
        return 0;
    }

    private void Handle(List<InputEvent> input, List<ApplicationEvent> application, RaylibRenderer renderer)
    {
        if (input.Any(happening => happening is { Kind: InputEventKind.Key, Key: Key.F12 }))
        {
            var name = $"screenshot-{_clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}.png";
            renderer.CaptureAtEndOfFrame(Path.Combine(_dataFolder, name));
        }
        foreach (var happening in application)
        {
            Log.Info($"Application event: {happening}");
        }
    }
}
