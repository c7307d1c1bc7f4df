using System.Collections.Concurrent;
using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Scheduling;
using Veverovi.Engine.Timing;

namespace Veverovi.Engine.Hosting;

/// <summary>
/// The frame loop. Each frame runs, in this fixed order: application events queued since the last frame and
/// callbacks posted from outside work →
/// clocks advance → input is routed → deferred adds and destroys apply, then Awake/OnEnable/Start of new
/// behaviours → routines and scheduled calls → tweens → Update → LateUpdate → fixed steps → layout → draw.
/// </summary>
public class GameHost
{
    /// <summary>Fixed steps one frame may run; beyond that the simulation lets time go rather than spiral.</summary>
    public const int MaximumFixedStepsPerFrame = 8;

    [ThreadStatic]
    private static GameHost? _current;

    private readonly IFrameClock _clock;
    private readonly Dictionary<FramePhase, List<IFrameStage>> _stages = new();
    private readonly Queue<ApplicationEvent> _applicationEvents = new();
    private readonly ConcurrentQueue<Action> _posted = new();
    private double _lastClockSeconds;
    private double _fixedAccumulator;

    public GameHost(IFrameClock clock, IWallClock wallClock)
    {
        _clock = clock;
        WallClock = wallClock;
        _lastClockSeconds = clock.Seconds;
        Time = new Time();
        Scenes = new SceneManager(this);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner();
        Calls = new CallScheduler();
        Screen = new Screen((int)HeadlessRenderer.ReferenceCanvas.X, (int)HeadlessRenderer.ReferenceCanvas.Y);
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            _stages[phase] = new List<IFrameStage>();
        }
        MakeCurrent();
    }

    /// <summary>The host whose objects are being made or run; new objects join its scenes.</summary>
    public static GameHost Current => _current ?? throw new InvalidOperationException("No game host is running");

    public static bool HasCurrent => _current is not null;

    public Time Time { get; }
    public IWallClock WallClock { get; }
    public SceneManager Scenes { get; }
    public Lifecycle Lifecycle { get; }
    public RoutineRunner Routines { get; }
    public CallScheduler Calls { get; }

    /// <summary>Size, orientation and safe area of the canvas; the backend keeps it up to date.</summary>
    public Screen Screen { get; }

    /// <summary>Facts about the device; the desktop replaces the headless defaults with its own.</summary>
    public IDeviceInfo Device { get; set; } = new HeadlessDeviceInfo();

    public bool isPaused => Time.isPaused;
    public bool hasFocus { get; private set; } = true;
    public bool quitRequested { get; private set; }

    /// <summary>Raised when an object or component is destroyed, so systems keyed by target (tweens) can let go.</summary>
    public event Action<object>? Destroyed;

    /// <summary>Raised after the quit hooks ran; the backend closes the window and the store saves here.</summary>
    public event Action? Quitting;

    public void MakeCurrent() => _current = this;

    public void AddStage(FramePhase phase, IFrameStage stage) => _stages[phase].Add(stage);

    public void RemoveStage(FramePhase phase, IFrameStage stage) => _stages[phase].Remove(stage);

    public T? FindStage<T>() where T : class =>
        _stages.Values.SelectMany(list => list).OfType<T>().FirstOrDefault();

    /// <summary>Queues an application event; it is delivered between this frame and the next.</summary>
    public void Raise(ApplicationEvent applicationEvent) => _applicationEvents.Enqueue(applicationEvent);

    /// <summary>
    /// Hands a result of outside work (a download, a service answer) to the main thread: it runs at the start
    /// of the next frame. The only member of the host that may be called from another thread.
    /// </summary>
    public void Post(Action callback) => _posted.Enqueue(callback);

    public void RunFrame()
    {
        MakeCurrent();
        DeliverApplicationEvents();
        RunPostedCallbacks();
        AdvanceClocks();
        RunStages(FramePhase.Input);
        Scenes.ProcessFrame();
        Lifecycle.ApplyStructureChanges();
        Routines.Step(Time);
        Calls.Step(Time);
        RunStages(FramePhase.Tweens);
        Lifecycle.RunUpdate();
        Lifecycle.RunLateUpdate();
        RunFixedSteps();
        RunStages(FramePhase.Layout);
        RunStages(FramePhase.Draw);
    }

    /// <summary>Delivers the quit at once, for a window that is closing and will draw no further frame.</summary>
    public void QuitNow() => Deliver(ApplicationEvent.Quit);

    internal void RaiseDestroyed(object target) => Destroyed?.Invoke(target);

    private void AdvanceClocks()
    {
        var now = _clock.Seconds;
        var delta = Math.Max(0, now - _lastClockSeconds);
        _lastClockSeconds = now;
        Time.BeginFrame(now, delta);
    }

    private void RunStages(FramePhase phase)
    {
        var stages = _stages[phase];
        for (var i = 0; i < stages.Count; i++)
        {
            try
            {
                stages[i].RunFrame(this);
            }
            catch (Exception exception)
            {
                Log.Error($"{stages[i].GetType().Name} failed in the {phase} phase", exception);
            }
        }
    }

    private void RunFixedSteps()
    {
        _fixedAccumulator += Time.deltaTime;
        var steps = 0;
        while (_fixedAccumulator + 1e-6 >= Time.fixedDeltaTime && steps < MaximumFixedStepsPerFrame)
        {
            _fixedAccumulator -= Time.fixedDeltaTime;
            Lifecycle.RunFixedUpdate();
            steps++;
        }
        if (steps == MaximumFixedStepsPerFrame)
        {
            _fixedAccumulator %= Time.fixedDeltaTime;
        }
    }

    private void RunPostedCallbacks()
    {
        while (_posted.TryDequeue(out var callback))
        {
            try
            {
                callback();
            }
            catch (Exception exception)
            {
                Log.Error("A posted callback failed", exception);
            }
        }
    }

    private void DeliverApplicationEvents()
    {
        while (_applicationEvents.Count > 0)
        {
            Deliver(_applicationEvents.Dequeue());
        }
    }

    private void Deliver(ApplicationEvent applicationEvent)
    {
        switch (applicationEvent)
        {
            case ApplicationEvent.Pause when !Time.isPaused:
                Time.isPaused = true;
                Lifecycle.Broadcast(static b => b.RunOnApplicationPause(true), "OnApplicationPause");
                break;
            case ApplicationEvent.Resume when Time.isPaused:
                Time.isPaused = false;
                Lifecycle.Broadcast(static b => b.RunOnApplicationPause(false), "OnApplicationPause");
                break;
            case ApplicationEvent.FocusLost when hasFocus:
                hasFocus = false;
                Lifecycle.Broadcast(static b => b.RunOnApplicationFocus(false), "OnApplicationFocus");
                break;
            case ApplicationEvent.FocusGained when !hasFocus:
                hasFocus = true;
                Lifecycle.Broadcast(static b => b.RunOnApplicationFocus(true), "OnApplicationFocus");
                break;
            case ApplicationEvent.Quit when !quitRequested:
                quitRequested = true;
                Lifecycle.Broadcast(static b => b.RunOnApplicationQuit(), "OnApplicationQuit");
                Quitting?.Invoke();
                break;
        }
    }
}
