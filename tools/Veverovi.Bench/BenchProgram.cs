using System.Runtime.InteropServices;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Raylib;

namespace Veverovi.Bench;

/// <summary>
/// Measures the engine, the presses on the character, the save, the balance simulator and the window, each beside the floor or goal it is
/// held against in the same run, and prints one table.
/// </summary>
internal static class BenchProgram
{
    public static int Main(string[] args)
    {
        if (args is [BareWindow.Option, var frames, var cap])
        {
            return LeanWindow.Run("bare raylib frame", Whole(frames), Whole(cap), new BareWindow());
        }
        if (args is [ComparableScene.Option, var sceneFrames, var sceneCap, var content] && FrameContent.FindLast(content) is { } shown)
        {
            var font = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "Quicksand-Medium.ttf");
            return LeanWindow.Run("comparable raylib scene", Whole(sceneFrames), Whole(sceneCap), new ComparableScene(shown, font));
        }
        BenchOptions options;
        try
        {
            options = BenchOptions.Parse(args);
        }
        catch (ArgumentException exception)
        {
            Console.Error.WriteLine($"Veverovi.Bench: {exception.Message}");
            Console.Error.WriteLine(BenchOptions.Usage);
            return 2;
        }
        Log.Written += ReportTrouble;
        var rows = new EngineFrameBench(options.EngineFrames).Run()
            .Concat(new PressFrameBench().Run())
            .Concat(new StorageSaveBench(options.Saves).Run())
            .Concat(new SimulatorBench(options.SimulatedHours).Run())
            .Concat(options.HeadlessOnly ? [] : new WindowBench(options.WindowFrames, options.PlaySeconds).Run())
            .ToList();
        Console.WriteLine(Units.Format(
            $"{RuntimeInformation.OSDescription}, {Environment.ProcessorCount} processors, {RuntimeInformation.FrameworkDescription}"));
        Console.WriteLine();
        Console.Write(TablePrinter.Write(rows));
        return 0;
    }

    private static int Whole(string text) => int.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A warning or error while measuring means a figure may not be what it seems; show it.</summary>
    private static void ReportTrouble(LogEntry entry)
    {
        if (entry.Level != LogLevel.Info)
        {
            Console.Error.WriteLine(entry);
        }
    }
}
