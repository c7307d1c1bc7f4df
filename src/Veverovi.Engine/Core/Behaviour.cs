using System.Collections;
using Veverovi.Engine.Scheduling;
using Veverovi.Engine.Timing;

namespace Veverovi.Engine.Core;

/// <summary>
/// A component with a lifecycle. The host calls the hooks in its fixed frame order; a hook that throws is
/// logged with its stack and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            host.Lifecycle.OnEnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => _enabled && !isDestroyed && gameObject.activeInHierarchy;

    internal bool awoken { get; set; }
    internal bool started { get; set; }
    internal bool enableNotified { get; set; }

    protected Time Time => host.Time;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }


    // The host calls the hooks through these, so subclasses in any assembly override plain protected members.
    internal void RunAwake() => Awake();

    internal void RunOnEnable() => OnEnable();

    internal void RunStart() => Start();

    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    internal void RunFixedUpdate() => FixedUpdate();

    internal void RunOnDisable() => OnDisable();

    internal void RunOnDestroy() => OnDestroy();

    internal void RunOnApplicationQuit() => OnApplicationQuit();

    internal void RunOnApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void RunOnApplicationFocus(bool focused) => OnApplicationFocus(focused);

    public Routine StartCoroutine(IEnumerator routine) => host.Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine) => host.Routines.Stop(routine);

    public void StopAllCoroutines() => host.Routines.StopAll(this);

    /// <summary>Calls this behaviour's parameterless method of that name after a delay in game seconds.</summary>
    public void Invoke(string methodName, float delay) => host.Calls.Schedule(this, methodName, delay, 0f);

    /// <summary>Calls the method after the delay and then every <paramref name="repeatRate"/> game seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(repeatRate);
        host.Calls.Schedule(this, methodName, delay, repeatRate);
    }

    public void CancelInvoke(string methodName) => host.Calls.Cancel(this, methodName);

    public void CancelInvoke() => host.Calls.CancelAll(this);

    public bool IsInvoking(string methodName) => host.Calls.IsScheduled(this, methodName);

    protected override void OnCloned()
    {
        awoken = false;
        started = false;
        enableNotified = false;
    }
}
