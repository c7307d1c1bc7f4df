/*
 * Takes behaviours from Awake through OnEnable, Start and the update hooks to OnDisable and
 * OnDestroy, and carries out queued destroys. A behaviour enters _pending through Register, moves
 * to _live once its object is active in an activated scene, and waits in _toStart until Start has
 * run. ApplyStructureChanges moves behaviours between these lists; the update methods only walk
 * _live. An exception from a hook is logged, so one failing behaviour does not stop the others.
 */
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Core;

/// <summary>
/// Calls the lifecycle hooks of every behaviour of one host. New behaviours and destroyed objects take effect
/// at the structure step of the next frame, so a frame's lists never change while they are walked.
/// </summary>
public sealed class Lifecycle
{
    /// <summary>
    /// Ends the loop when hooks keep adding behaviours or destroys on every pass; whatever is still
    /// queued stays in its list for the next call.
    /// </summary>
    private const int MaximumStructurePasses = 16;

    private readonly GameHost _host;
    private readonly List<Behaviour> _pending = new();
    private readonly List<Behaviour> _live = new();
    /// <summary>
    /// Behaviours here are also in _live. One that is enabled, disabled and enabled again before
    /// Start is listed twice.
    /// </summary>
    private readonly List<Behaviour> _toStart = new();
    private readonly List<GameObject> _objectsToDestroy = new();
    private readonly List<Component> _componentsToDestroy = new();
    /// <summary>
    /// Shared by Broadcast, WakePending and StartQueued, so none of them may run from a hook that
    /// another is calling: it would clear the list being walked.
    /// </summary>
    private readonly List<Behaviour> _scratch = new();

    // Waiting behaviours are looked at again only after something that can wake them: a new one, an object
    // switched on or off, a scene activated or an object moved into another scene. Hidden screens keep many
    // behaviours waiting, and looking at them all every frame was a noticeable part of a frame.
    private bool _pendingMayWake;

    internal Lifecycle(GameHost host) => _host = host;

    public int liveBehaviourCount => _live.Count;

    internal void Register(Behaviour behaviour)
    {
        _pending.Add(behaviour);
        _pendingMayWake = true;
    }

    /// <summary>Something that can wake waiting behaviours changed (a scene activated, an object moved between scenes).</summary>
    internal void RecheckPending() => _pendingMayWake = true;

    internal void Destroy(GameObject target)
    {
        // Only queues the object: it keeps isDestroyed false and its hooks keep running until
        // ApplyDestroys reaches it.
        if (!target.isDestroyed && !_objectsToDestroy.Contains(target))
        {
            _objectsToDestroy.Add(target);
        }
    }

    internal void Destroy(Component target)
    {
        if (target is Transform)
        {
            throw new InvalidOperationException("A transform goes with its object: destroy the object instead");
        }
        if (!target.isDestroyed && !_componentsToDestroy.Contains(target))
        {
            _componentsToDestroy.Add(target);
        }
    }

    internal void OnEnabledChanged(Behaviour behaviour) => NotifyEnableState(behaviour);

    internal void OnActiveChanged(Behaviour behaviour)
    {
        // A behaviour that has not had Awake is ignored by NotifyEnableState, so this flag is what
        // gets it looked at again.
        _pendingMayWake = true;
        NotifyEnableState(behaviour);
    }

    /// <summary>Applies destroys, then wakes and starts what was added, repeating while hooks add more.</summary>
    internal void ApplyStructureChanges()
    {
        // The |= operator does not short-circuit, so all three steps run in every pass. If A's
        // Awake registers B, pass one wakes and starts A, pass two does the same for B, and pass
        // three finds nothing and returns.
        for (var pass = 0; pass < MaximumStructurePasses; pass++)
        {
            var changed = ApplyDestroys();
            changed |= WakePending();
            changed |= StartQueued();
            if (!changed)
            {
                return;
            }
        }
    }

    internal void RunUpdate()
    {
        for (var i = 0; i < _live.Count; i++)
        {
            var behaviour = _live[i];
            // Checked as the walk reaches each behaviour, so one that an earlier Update disabled
            // is skipped in the same frame.
            if (behaviour.started && behaviour.isActiveAndEnabled)
            {
                try
                {
                    behaviour.RunUpdate();
                }
                catch (Exception exception)
                {
                    Report(behaviour, "Update", exception);
                }
            }
        }
    }

    internal void RunLateUpdate()
    {
        for (var i = 0; i < _live.Count; i++)
        {
            var behaviour = _live[i];
            if (behaviour.started && behaviour.isActiveAndEnabled)
            {
                try
                {
                    behaviour.RunLateUpdate();
                }
                catch (Exception exception)
                {
                    Report(behaviour, "LateUpdate", exception);
                }
            }
        }
    }

    internal void RunFixedUpdate()
    {
        for (var i = 0; i < _live.Count; i++)
        {
            var behaviour = _live[i];
            if (behaviour.started && behaviour.isActiveAndEnabled)
            {
                try
                {
                    behaviour.RunFixedUpdate();
                }
                catch (Exception exception)
                {
                    Report(behaviour, "FixedUpdate", exception);
                }
            }
        }
    }

    internal void Broadcast(Action<Behaviour> hook, string hookName)
    {
        // Walks a copy of _live and tests only isDestroyed, so disabled behaviours and those not
        // yet started get the hook too.
        _scratch.Clear();
        _scratch.AddRange(_live);
        foreach (var behaviour in _scratch)
        {
            if (!behaviour.isDestroyed)
            {
                Call(behaviour, hook, hookName);
            }
        }
    }

    private bool ApplyDestroys()
    {
        if (_objectsToDestroy.Count == 0 && _componentsToDestroy.Count == 0)
        {
            return false;
        }
        // Both loops take the last entry and read Count again, so destroys queued by OnDisable or
        // OnDestroy are picked up as well. A component queued while objects are being destroyed
        // waits for the next pass.
        while (_componentsToDestroy.Count > 0)
        {
            var component = _componentsToDestroy[^1];
            _componentsToDestroy.RemoveAt(_componentsToDestroy.Count - 1);
            DestroyComponent(component);
        }
        while (_objectsToDestroy.Count > 0)
        {
            var target = _objectsToDestroy[^1];
            _objectsToDestroy.RemoveAt(_objectsToDestroy.Count - 1);
            DestroyTree(target);
        }
        // The lists are purged once, after all hooks have run, rather than at each destroyed
        // component.
        _live.RemoveAll(static b => b.isDestroyed);
        _pending.RemoveAll(static b => b.isDestroyed);
        _toStart.RemoveAll(static b => b.isDestroyed);
        return true;
    }

    private void DestroyTree(GameObject target)
    {
        // An object queued together with its parent is reached twice; the second visit ends here,
        // so its hooks run once.
        if (target.isDestroyed)
        {
            return;
        }
        // Children go before their parent's components. Both loops count down because destroyed
        // items leave the lists being walked, and removing the last one does not shift the rest.
        for (var i = target.transform.childCount - 1; i >= 0; i--)
        {
            DestroyTree(target.transform.GetChild(i).gameObject);
        }
        for (var i = target.components.Count - 1; i >= 0; i--)
        {
            DestroyComponent(target.components[i]);
        }
        target.isDestroyed = true;
        target.transform.Detach();
        _host.RaiseDestroyed(target);
    }

    private void DestroyComponent(Component component)
    {
        if (component.isDestroyed)
        {
            return;
        }
        // A behaviour that never had Awake gets neither OnDisable nor OnDestroy.
        if (component is Behaviour behaviour && behaviour.awoken)
        {
            if (behaviour.enableNotified)
            {
                // Cleared before the hook, so a behaviour that disables itself inside OnDisable is
                // not notified a second time.
                behaviour.enableNotified = false;
                Call(behaviour, static b => b.RunOnDisable(), "OnDisable");
            }
            Call(behaviour, static b => b.RunOnDestroy(), "OnDestroy");
        }
        // Set after the hooks, which therefore still see the component as existing and attached.
        component.isDestroyed = true;
        if (component is not Transform)
        {
            component.gameObject.RemoveComponent(component);
        }
        _host.RaiseDestroyed(component);
    }

    private bool WakePending()
    {
        if (_pending.Count == 0 || !_pendingMayWake)
        {
            return false;
        }
        // Cleared before any Awake runs, so a change made by a hook sets it again and the next
        // pass looks once more.
        _pendingMayWake = false;
        _scratch.Clear();
        _scratch.AddRange(_pending);
        var woke = false;
        foreach (var behaviour in _scratch)
        {
            // An object without a scene does not match the scene test and can wake; a behaviour
            // that fails the tests stays in _pending.
            if (behaviour.isDestroyed || !behaviour.gameObject.activeInHierarchy ||
                behaviour.gameObject.scene is { isActivated: false })
            {
                continue;
            }
            _pending.Remove(behaviour);
            // Must precede NotifyEnableState, which ignores behaviours that are not awoken.
            // OnEnable then follows this behaviour's Awake directly, before the next behaviour
            // wakes.
            behaviour.awoken = true;
            _live.Add(behaviour);
            woke = true;
            Call(behaviour, static b => b.RunAwake(), "Awake");
            NotifyEnableState(behaviour);
        }
        return woke;
    }

    private bool StartQueued()
    {
        if (_toStart.Count == 0)
        {
            return false;
        }
        _scratch.Clear();
        _scratch.AddRange(_toStart);
        // Emptied before the hooks, so behaviours that a Start enables are queued for the next
        // pass.
        _toStart.Clear();
        foreach (var behaviour in _scratch)
        {
            if (behaviour.started || behaviour.isDestroyed)
            {
                continue;
            }
            // Dropped from the queue, not lost: NotifyEnableState queues it again the next time it
            // is enabled.
            if (!behaviour.isActiveAndEnabled)
            {
                continue;
            }
            behaviour.started = true;
            Call(behaviour, static b => b.RunStart(), "Start");
        }
        return true;
    }

    /// <summary>
    /// Compares the present state with the last one notified, so OnEnable and OnDisable alternate
    /// and a repeated call does nothing.
    /// </summary>
    private void NotifyEnableState(Behaviour behaviour)
    {
        if (!behaviour.awoken || behaviour.isDestroyed)
        {
            return;
        }
        var shouldBeEnabled = behaviour.isActiveAndEnabled;
        if (shouldBeEnabled && !behaviour.enableNotified)
        {
            behaviour.enableNotified = true;
            Call(behaviour, static b => b.RunOnEnable(), "OnEnable");
            // Queued even when OnEnable threw or disabled the behaviour; StartQueued checks the
            // state again.
            if (!behaviour.started)
            {
                _toStart.Add(behaviour);
            }
        }
        else if (!shouldBeEnabled && behaviour.enableNotified)
        {
            behaviour.enableNotified = false;
            Call(behaviour, static b => b.RunOnDisable(), "OnDisable");
        }
    }

    /// <summary>
    /// After a failure the caller carries on as if the hook had returned, so a behaviour whose
    /// Awake threw stays live.
    /// </summary>
    private static void Call(Behaviour behaviour, Action<Behaviour> hook, string hookName)
    {
        try
        {
            hook(behaviour);
        }
        catch (Exception exception)
        {
            Report(behaviour, hookName, exception);
        }
    }

    private static void Report(Behaviour behaviour, string hookName, Exception exception) =>
        Log.Error($"{behaviour} failed in {hookName}", exception);
}
