using System.Diagnostics;
using Veverovi.Engine.Raylib;
using static Raylib_cs.Raylib;

namespace Veverovi.Bench;

/// <summary>
/// Runs one of the benchmark's own raylib programs as a child process: a window of the game's size drawing its
/// scene for a number of frames under a cap (0 = uncapped), reporting first frame, rate and its warm frames' cost in
/// the very sentences the desktop logs.
/// </summary>
internal static class LeanWindow
{
    public static int Run(string title, int frames, int frameCap, ILeanScene scene)
    {
        var size = new WindowOptions { ShaderFolder = "" };
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        InitWindow(size.Width, size.Height, title);
        if (!IsWindowReady())
        {
            Console.Error.WriteLine($"the {title} window could not be opened");
            return 1;
        }
        SetTargetFPS(frameCap);
        scene.Load();
        var watch = Stopwatch.StartNew();
        var warm = new WarmFrameMeter();
        var drawn = 0;
        while (drawn < frames && !WindowShouldClose())
        {
            BeginDrawing();
            scene.Draw(drawn);
            EndDrawing();
            warm.FrameDrawn();
            if (drawn++ == 0)
            {
                using var process = Process.GetCurrentProcess();
                Console.WriteLine(WindowRunSentences.FirstFrame(DateTime.Now - process.StartTime));
            }
        }
        Console.WriteLine(WindowRunSentences.Rate(drawn, watch.Elapsed));
        if (warm.Sentence() is { } warmSentence)
        {
            Console.WriteLine(warmSentence);
        }
        scene.Unload();
        CloseWindow();
        return 0;
    }
}
