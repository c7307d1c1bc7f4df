/*
 * Each hook appends its label and hook name to a list in call order, so a test can read back which
 * lifecycle hooks ran and when; recorders given the same list and different labels produce one
 * interleaved sequence.
 */
using Veverovi.Engine.Core;

namespace Veverovi.Engine.Tests.Core;

/// <summary>A behaviour that writes each hook it receives into a shared journal.</summary>
public sealed class Recorder : Behaviour
{
    public List<string> journal = new();
    public string label = "r";
    public Action? onUpdate;

    protected override void Awake() => journal.Add($"{label}.Awake");
    protected override void OnEnable() => journal.Add($"{label}.OnEnable");
    protected override void Start() => journal.Add($"{label}.Start");

    protected override void Update()
    {
        journal.Add($"{label}.Update");
        // Runs after the Update entry is written, so whatever the callback journals comes after
        // it; a null callback is skipped.
        onUpdate?.Invoke();
    }

    protected override void OnDisable() => journal.Add($"{label}.OnDisable");
    protected override void OnDestroy() => journal.Add($"{label}.OnDestroy");
    protected override void OnApplicationPause(bool paused) => journal.Add($"{label}.Pause({paused})");
    protected override void OnApplicationQuit() => journal.Add($"{label}.Quit");
}
