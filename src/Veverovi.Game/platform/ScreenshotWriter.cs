using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Hosting;
using Veverovi.Game.UI.Icons;

namespace Veverovi.Game.Platform;

/// <summary>
/// Saves what the player sees as a PNG: the renderer hands over the next finished frame, which is encoded and
/// written beside nothing else (a new name each time, never over an older picture). The answer is the file's
/// path, or null when the folder cannot be written, which is logged.
/// </summary>
public static class ScreenshotWriter
{
    public static void Capture(IRenderer renderer, string folder, DateTime localNow, Action<string?> done) =>
        renderer.CaptureAtEndOfFrame((width, height, rgba) => done(Write(folder, localNow, width, height, rgba)));

    private static string? Write(string folder, DateTime localNow, int width, int height, byte[] rgba)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = FreeName(folder, localNow);
            var temporary = path + ".part";
            File.WriteAllBytes(temporary, PngEncoder.Encode(new RgbaImage(width, height, rgba)));
            File.Move(temporary, path);
            return path;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"The screenshot could not be saved in '{folder}': {fault.Message}");
            return null;
        }
    }

    private static string FreeName(string folder, DateTime localNow)
    {
        var stem = Path.Combine(folder, $"veverovi-{localNow:yyyyMMdd-HHmmss}");
        var path = stem + ".png";
        for (var copy = 2; File.Exists(path); copy++)
        {
            path = $"{stem}-{copy}.png";
        }
        return path;
    }
}
