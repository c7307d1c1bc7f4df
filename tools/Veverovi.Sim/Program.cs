using System.Diagnostics;
using Veverovi.Game.Economy.Content;
using Veverovi.Sim;

// The balance simulator: plays the shipped content on the real rules with a greedy player and
// prints when the milestones fall and how production grows. Tunables are those the remote
// configuration delivers when the service has no values of its own.
var settings = SimulationSettings.FromArguments(args);
RemoteTunables.ApplyAsTheGameDoes();

var watch = Stopwatch.StartNew();
var run = new SimulationRun(settings, ContentLoader.Load());
run.Play();
Console.Write(Report.Write(settings, run, watch.Elapsed));
