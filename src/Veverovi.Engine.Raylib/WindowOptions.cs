namespace Veverovi.Engine.Raylib;

/// <summary>How the desktop window opens.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string Title { get; init; } = "Veverovi";

    /// <summary>Wait for the display's refresh; the frame cap still holds when the display ignores it.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Most frames per second: null for the display's refresh rate, 0 for as fast as possible (measuring, with vsync off).</summary>
    public int? FrameCap { get; init; }

    public Multisampling Multisampling { get; init; } = Multisampling.Auto;

    public CharacterLighting Lighting { get; init; } = CharacterLighting.Auto;

    /// <summary>
    /// Chooses the window's place from the monitor it opens on (the whole monitor, in screen coordinates);
    /// null keeps <see cref="Width"/> x <see cref="Height"/> where the system puts it.
    /// </summary>
    public Func<WindowPlace, WindowPlace>? Placement { get; init; }

    /// <summary>Where "NAME.vert" and "NAME.frag" of each material's shader are read from.</summary>
    public required string ShaderFolder { get; init; }
}
