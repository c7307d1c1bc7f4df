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

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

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

    protected internal override void OnCloned()
    {
        awoken = false;
        started = false;
        enableNotified = false;
    }
}
