using System.Text.Json;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Raylib;

namespace Veverovi.Desktop;

/// <summary>
/// Where the game window opens: where the player left it, when that still fits on the monitor; otherwise the
/// largest portrait 9:16 window inside about 90 % of the monitor, centred on it, so the taskbar and the
/// window's frame keep their room. The place is kept in the data folder when the window closes.
/// </summary>
public sealed class WindowPlacement
{
    public const string FileName = "window.json";

    /// <summary>The share of the monitor a fitted window may take in either direction.</summary>
    public const float MonitorShare = 0.9f;

    private const int AspectWidth = 9;
    private const int AspectHeight = 16;

    private readonly string _path;

    public WindowPlacement(string dataFolder)
    {
        _path = Path.Combine(dataFolder, FileName);
    }

    /// <summary>The remembered place if it fits on <paramref name="monitor"/>, else the fitted one.</summary>
    public WindowPlace Choose(WindowPlace monitor) => Load() is { } saved && saved.FitsIn(monitor) ? saved : Fitted(monitor);

    /// <summary>The largest 9:16 window inside <see cref="MonitorShare"/> of the monitor, centred.</summary>
    public static WindowPlace Fitted(WindowPlace monitor)
    {
        var height = (int)(monitor.Height * MonitorShare);
        var width = height * AspectWidth / AspectHeight;
        var widest = (int)(monitor.Width * MonitorShare);
        if (width > widest)
        {
            (width, height) = (widest, widest * AspectHeight / AspectWidth);
        }
        return new WindowPlace(monitor.X + (monitor.Width - width) / 2, monitor.Y + (monitor.Height - height) / 2, width, height);
    }

    /// <summary>Keeps <paramref name="place"/> for the next start; a folder that cannot be written only costs the memory.</summary>
    public void Save(WindowPlace place)
    {
        try
        {
            var temporary = _path + ".tmp";
            File.WriteAllText(temporary, JsonSerializer.Serialize(new SavedPlace(place.X, place.Y, place.Width, place.Height)));
            File.Move(temporary, _path, overwrite: true);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{_path}: the window's place could not be kept ({fault.Message})");
        }
    }

    private WindowPlace? Load()
    {
        if (!File.Exists(_path))
        {
            return null;
        }
        try
        {
            var saved = JsonSerializer.Deserialize<SavedPlace>(File.ReadAllText(_path));
            if (saved is { Width: > 0, Height: > 0 })
            {
                return new WindowPlace(saved.X, saved.Y, saved.Width, saved.Height);
            }
            Log.Warning($"{_path}: the window's size is missing or not positive; the window opens fitted to the monitor");
        }
        catch (Exception fault) when (fault is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{_path}: the window's place cannot be read ({fault.Message}); the window opens fitted to the monitor");
        }
        return null;
    }

    private sealed record SavedPlace(int X, int Y, int Width, int Height);
}
