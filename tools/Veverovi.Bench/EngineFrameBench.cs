/*
 * Steps an empty host and then a busy UI scene through the same measuring loop, and turns the two
 * sets of figures into rows for median time, tail time and allocation. Run is an iterator, so
 * nothing is measured until its result is enumerated, and enumerating it again measures again. The
 * frame count must be above zero, since the median of no samples throws.
 */
using System.Diagnostics;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Text;
using Veverovi.Game.Economy.Content;

namespace Veverovi.Bench;

/// <summary>
/// Frame time and garbage of the busy headless scene, after a warm-up that lets layout settle and every
/// tween and routine begin; an empty headless host in the same run is the floor.
/// </summary>
internal sealed class EngineFrameBench
{
    private const int WarmUpFrames = 300;
    private const double MedianGoalMs = 1.0;

    private readonly int _frames;

    public EngineFrameBench(int frames)
    {
        _frames = frames;
    }

    public IEnumerable<BenchRow> Run()
    {
        var floor = Measure(new HeadlessHost());
        var fonts = new FontLibrary([Path.Combine(ContentLoader.FindContentFolder(), "fonts")]);
        var scene = new BusyUiScene(fonts);
        var busy = Measure(scene.Host);
        var what = Units.Format($"{scene.ObjectCount:N0} UI objects, {BusyUiScene.TweenCount} tweens, {BusyUiScene.RoutineCount} routines");
        yield return new BenchRow(
            $"headless frame, median of {_frames:N0} ({what})",
            Units.Ms(busy.Times.Median),
            $"goal < {Units.Ms(MedianGoalMs)}; empty host {Units.Ms(floor.Times.Median)}",
            BenchRow.Judge(busy.Times.Median < MedianGoalMs));
        yield return new BenchRow(
            "headless frame, 99th percentile",
            Units.Ms(busy.Times.Percentile(99)),
            $"empty host {Units.Ms(floor.Times.Percentile(99))}",
            "info");
        // Judged on the worst frame, not the mean: a single 600 B allocation in 600 frames
        // averages only 1 B, yet fails the goal.
        yield return new BenchRow(
            "bytes allocated per steady-state frame",
            Units.Format($"{busy.MeanBytes:#,0.#} B (most in one frame {busy.MostBytes:N0} B)"),
            Units.Format($"goal 0 B; empty host {floor.MeanBytes:#,0.#} B"),
            BenchRow.Judge(busy.MostBytes == 0));
    }

    private FrameFigures Measure(HeadlessHost host)
    {
        host.StepFrames(WarmUpFrames);
        // Allocated before the loop, so its array is not charged to any frame.
        var times = new Samples(_frames);
        long totalBytes = 0;
        long mostBytes = 0;
        for (var frame = 0; frame < _frames; frame++)
        {
            // The byte counter is read outside the two timestamps, which keeps its own cost out of
            // the frame time. It covers this thread only; allocations made on other threads do not
            // show.
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Step();
            var end = Stopwatch.GetTimestamp();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            times.Add(Units.Milliseconds(start, end));
            totalBytes += bytes;
            mostBytes = Math.Max(mostBytes, bytes);
        }
        return new FrameFigures(times, (double)totalBytes / _frames, mostBytes);
    }
}
