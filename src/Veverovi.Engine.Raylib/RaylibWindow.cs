using System.Numerics;
using Raylib_cs;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Text;
using static Raylib_cs.Raylib;

namespace Veverovi.Engine.Raylib;

/// <summary>
/// The desktop window: portrait, resizable, hi-DPI aware, multisampled on graphics hardware, synchronised to
/// the display with a frame cap behind it. It owns the renderer and turns raylib's input and window state into
/// engine events once per frame.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private const int FallbackRefreshRate = 60;

    private readonly DesktopInputTranslator _input = new();
    private readonly RaylibInputReader _reader = new();
    private readonly WindowLifecycle _lifecycle = new();
    private readonly Vector2 _standardSize;

    public RaylibWindow(WindowOptions options, FontLibrary fonts)
    {
        _standardSize = new Vector2(options.Width, options.Height);
        SetTraceLogLevel(TraceLogLevel.Warning);
        OpenWithMultisamplingFor(options);
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(options.Width / 2, options.Height / 2);
        Place(options.Placement);
        var frameCap = FrameCapFor(options);
        SetTargetFPS(frameCap);
        Renderer = new RaylibRenderer(fonts, options.ShaderFolder, frameCap, LightsPerVertex(options.Lighting));
        MouseButtonQueue.Install();
        Log.Info($"Window {GetScreenWidth()} x {GetScreenHeight()} ({GetRenderWidth()} x {GetRenderHeight()} pixels), frame cap {frameCap}");
    }

    public RaylibRenderer Renderer { get; }

    /// <summary>
    /// Sizes the window to <paramref name="scale"/> times its standard size, as large as the monitor allows with the
    /// canvas's shape kept, and moves it so it stays whole on the monitor. A window the player resizes afterwards keeps
    /// their size; the canvas always fits whatever the window is.
    /// </summary>
    public void ScaleTo(float scale)
    {
        if (IsWindowMaximized() || IsWindowFullscreen())
        {
            RestoreWindow();
        }
        var monitor = GetCurrentMonitor();
        var room = new Vector2(GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        var wanted = new Vector2(_standardSize.X * scale, _standardSize.Y * scale);
        var fit = room.X > 0f && room.Y > 0f ? MathF.Min(1f, MathF.Min(room.X / wanted.X, room.Y / wanted.Y)) : 1f;
        var width = (int)MathF.Round(wanted.X * fit);
        var height = (int)MathF.Round(wanted.Y * fit);
        SetWindowSize(width, height);
        var position = GetWindowPosition();
        SetWindowPosition(
            (int)Math.Clamp(position.X, 0f, Math.Max(0f, room.X - width)),
            (int)Math.Clamp(position.Y, 0f, Math.Max(0f, room.Y - height)));
        Log.Info($"Window scaled to {scale:0.##}: {width} x {height}");
    }

    public bool HasQuit => _lifecycle.HasQuit;

    /// <summary>Where the window stands now and the size of its inside, to be remembered for the next start.</summary>
    public WindowPlace CurrentPlace
    {
        get
        {
            var position = GetWindowPosition();
            return new WindowPlace((int)position.X, (int)position.Y, GetScreenWidth(), GetScreenHeight());
        }
    }

    /// <summary>Minimised or without the focus, as of the last <see cref="Poll"/>.</summary>
    public bool IsPaused => _lifecycle.IsPaused;

    public bool IsMinimized => IsWindowMinimized();

    /// <summary>
    /// Sleeps a moment and takes the window's events, for a loop turn that draws nothing (drawing a frame takes
    /// them at its end). Sleeping rather than raylib's own wait, which spins through the end of every wait.
    /// </summary>
    public void WaitForEvents(TimeSpan moment)
    {
        Thread.Sleep(moment);
        PollInputEvents();
    }

    /// <summary>Input and application events since the last call; call once per frame, after it ended.</summary>
    public void Poll(ICollection<InputEvent> input, ICollection<ApplicationEvent> application)
    {
        _input.Translate(_reader.Read(), Renderer.Letterbox, input);
        _lifecycle.Update(IsWindowMinimized(), IsWindowFocused(), WindowShouldClose(), application);
    }

    public void Dispose()
    {
        Renderer.Dispose();
        CloseWindow();
    }

    /// <summary>
    /// Raylib only ever adds configuration flags and reads multisampling when the context is made, so in auto
    /// mode the window first opens hidden without it, asks the driver's name and, on graphics hardware, opens
    /// again with it; a software renderer keeps the first window.
    /// </summary>
    private static void OpenWithMultisamplingFor(WindowOptions options)
    {
        if (options.Multisampling != Multisampling.Auto)
        {
            Open(options, options.Multisampling == Multisampling.On ? ConfigFlags.Msaa4xHint : 0);
            return;
        }
        Open(options, ConfigFlags.HiddenWindow);
        var renderer = GraphicsRendererName.Read();
        if (IsSoftware(renderer))
        {
            Log.Info($"Software renderer ({renderer}): the window draws without multisampling");
        }
        else
        {
            CloseWindow();
            Open(options, ConfigFlags.Msaa4xHint);
        }
        ClearWindowState(ConfigFlags.HiddenWindow);
    }

    private static bool LightsPerVertex(CharacterLighting lighting) => lighting switch
    {
        CharacterLighting.Vertex => true,
        CharacterLighting.Pixel => false,
        _ => DrawnBySoftware(),
    };

    /// <summary>Whether the window's graphics driver is a software renderer.</summary>
    private static bool DrawnBySoftware() => IsSoftware(GraphicsRendererName.Read());

    private static bool IsSoftware(string? rendererName) => rendererName is not null && SoftwareRenderers.IsSoftware(rendererName);

    private static void Open(WindowOptions options, ConfigFlags extra)
    {
        if (!X11Display.IsReachable())
        {
            throw new InvalidOperationException($"the desktop window could not be opened: no display answers at DISPLAY '{Environment.GetEnvironmentVariable("DISPLAY")}'");
        }
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | extra;
        SetConfigFlags(options.VSync ? flags | ConfigFlags.VSyncHint : flags);
        InitWindow(options.Width, options.Height, options.Title);
        if (!IsWindowReady())
        {
            throw new InvalidOperationException("the desktop window could not be opened (no display or no OpenGL 3.3)");
        }
    }

    private static void Place(Func<WindowPlace, WindowPlace>? placement)
    {
        if (placement is null)
        {
            return;
        }
        var monitor = GetCurrentMonitor();
        var origin = GetMonitorPosition(monitor);
        var place = placement(new WindowPlace((int)origin.X, (int)origin.Y, GetMonitorWidth(monitor), GetMonitorHeight(monitor)));
        SetWindowSize(place.Width, place.Height);
        SetWindowPosition(place.X, place.Y);
    }

    /// <summary>The cap asked for, else the display's refresh rate, so a display that ignores vsync does not spin.</summary>
    private static int FrameCapFor(WindowOptions options)
    {
        if (options.FrameCap is { } cap)
        {
            return Math.Max(0, cap);
        }
        var refresh = GetMonitorRefreshRate(GetCurrentMonitor());
        return refresh > 0 ? refresh : FallbackRefreshRate;
    }
}
