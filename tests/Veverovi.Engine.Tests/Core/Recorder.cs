using Veverovi.Engine.Core;

namespace Veverovi.Engine.Tests.Core;

/// <summary>A behaviour that writes each hook it receives into a shared journal.</summary>
public sealed class Recorder : Behaviour
{
    public List<string> journal = new();
    public string label = "r";
    public Action? onUpdate;

    protected internal override void Awake() => journal.Add($"{label}.Awake");
    protected internal override void OnEnable() => journal.Add($"{label}.OnEnable");
    protected internal override void Start() => journal.Add($"{label}.Start");

    protected internal override void Update()
    {
        journal.Add($"{label}.Update");
        onUpdate?.Invoke();
    }

    protected internal override void OnDisable() => journal.Add($"{label}.OnDisable");
    protected internal override void OnDestroy() => journal.Add($"{label}.OnDestroy");
    protected internal override void OnApplicationPause(bool paused) => journal.Add($"{label}.Pause({paused})");
    protected internal override void OnApplicationQuit() => journal.Add($"{label}.Quit");
}
