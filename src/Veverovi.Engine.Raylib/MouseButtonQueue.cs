using System.Numerics;
using System.Runtime.InteropServices;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Hosting;
using static Raylib_cs.Raylib;

namespace Veverovi.Engine.Raylib;

/// <summary>
/// Every press and release of the left mouse button, in order, as the window system delivers them. Raylib keeps
/// only the button's state, so a press and release between two frames (a touchpad tap, a quick click at 30 fps)
/// leaves no trace there. Its window library reports each one to a callback, though; raylib's shared library
/// carries that library inside without exporting it, so the queue finds the function that installs the callback
/// in the library's symbol table, puts its own callback in front of raylib's and hands every call on to it.
/// Where that cannot be done (another system, a stripped library) it says so once and the window reads the
/// button's state per frame as before.
/// </summary>
internal static unsafe class MouseButtonQueue
{
    private const string LibraryFile = "libraylib.so";
    private const string InstallCallback = "glfwSetMouseButtonCallback";
    private const string RaylibCallback = "MouseButtonCallback";

    /// <summary>An exported function whose address ties the symbol table's numbers to the loaded library.</summary>
    private const string Anchor = "GetMousePosition";

    private const int LeftButton = 0;
    private const int Release = 0;

    private static readonly List<ButtonChange> s_changes = [];
    private static delegate* unmanaged<nint, int, int, int, void> s_raylibCallback;

    /// <summary>Puts the queue's callback in front of raylib's; call once each window is open.</summary>
    public static void Install()
    {
        s_changes.Clear();
        var fault = TryInstall();
        if (fault is not null)
        {
            Log.Info($"Mouse presses are read once per frame ({fault}); a press and release within one frame may not count");
        }
    }

    /// <summary>Moves the presses and releases since the last call into <paramref name="into"/>.</summary>
    public static void Drain(List<ButtonChange> into)
    {
        into.AddRange(s_changes);
        s_changes.Clear();
    }

    private static string? TryInstall()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "the button queue is only wired on Linux";
        }
        if (LoadedLibrary() is not { } path)
        {
            return $"{LibraryFile} is not among the loaded libraries";
        }
        var symbols = ElfSymbols.Find(path, [InstallCallback, RaylibCallback, Anchor]);
        if (!symbols.ContainsKey(InstallCallback) || !symbols.ContainsKey(RaylibCallback) || !symbols.ContainsKey(Anchor))
        {
            return $"{path} names no {InstallCallback}";
        }
        if (!NativeLibrary.TryLoad(path, out var handle) || !NativeLibrary.TryGetExport(handle, Anchor, out var anchor))
        {
            return $"{Anchor} is not exported by {path}";
        }
        var start = anchor - (nint)symbols[Anchor];
        var install = (delegate* unmanaged<nint, nint, nint>)(start + (nint)symbols[InstallCallback]);
        var previous = install((nint)GetWindowHandle(), (nint)(delegate* unmanaged<nint, int, int, int, void>)&OnButton);
        if (previous != start + (nint)symbols[RaylibCallback])
        {
            // Not raylib's callback: put back whatever was there and read the state instead.
            install((nint)GetWindowHandle(), previous);
            return "the window's button callback is not raylib's";
        }
        s_raylibCallback = (delegate* unmanaged<nint, int, int, int, void>)previous;
        return null;
    }

    private static string? LoadedLibrary()
    {
        try
        {
            return File.ReadLines("/proc/self/maps")
                .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Where(fields => fields.Length >= 6 && Path.GetFileName(fields[5]) == LibraryFile)
                .Select(fields => fields[5])
                .FirstOrDefault();
        }
        catch (IOException)
        {
            return null;
        }
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // Raylib first, so the state it reports for this frame matches the queue.
        s_raylibCallback(window, button, action, mods);
        if (button == LeftButton)
        {
            s_changes.Add(new ButtonChange(GetMousePosition(), action != Release));
        }
    }
}
