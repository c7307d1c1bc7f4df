using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Veverovi.Bench;

/// <summary>
/// The floor of the window figures, run as a child process of the benchmark: a plain raylib window of the
/// game's size that clears and draws one line of text each frame, uncapped. It reports its first frame and
/// its frame rate in the very sentences the desktop logs, so one reader serves both.
/// </summary>
internal static class BareWindow
{
    public const string Option = "--bare-window";

    public static int Run(int frames)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(540, 960, "bare raylib frame");
        if (!IsWindowReady())
        {
            Console.Error.WriteLine("the bare window could not be opened");
            return 1;
        }
        SetTargetFPS(0);
        var watch = Stopwatch.StartNew();
        var drawn = 0;
        while (drawn < frames && !WindowShouldClose())
        {
            BeginDrawing();
            ClearBackground(Color.RayWhite);
            DrawText("bare raylib frame", 40, 40, 30, Color.DarkGray);
            EndDrawing();
            if (drawn++ == 0)
            {
                Console.WriteLine(WindowReport.FirstFrameSentence(DateTime.Now - Process.GetCurrentProcess().StartTime));
            }
        }
        Console.WriteLine(WindowReport.RateSentence(drawn, watch.Elapsed));
        CloseWindow();
        return 0;
    }
}
