using System.Diagnostics;
using Veverovi.Game.Economy;
using Veverovi.Game.Economy.Content;
using Veverovi.Sim;

namespace Veverovi.Bench;

/// <summary>
/// How fast the balance simulator plays: its own run, in this process, on the shipped content with the
/// built-in configuration, timed from the first simulated second to the last.
/// </summary>
internal sealed class SimulatorBench
{
    private readonly double _hours;

    public SimulatorBench(double hours)
    {
        _hours = hours;
    }

    public IEnumerable<BenchRow> Run()
    {
        RemoteTunables.ApplyAsTheGameDoes();
        var settings = SimulationSettings.FromArguments([]) with { Hours = _hours };
        var run = new SimulationRun(settings, ContentLoader.Load());
        var watch = Stopwatch.StartNew();
        run.Play();
        var seconds = watch.Elapsed.TotalSeconds;
        var rate = _hours * 3600d / seconds;
        yield return new BenchRow(
            Units.Format($"balance simulator, {_hours:0.##} game hours in {seconds:0.00} s"),
            Units.Format($"{rate:N0} game s / wall s"),
            "real time: 1 game s / wall s",
            Units.Format($"{rate:N0}x real time"));
    }
}
