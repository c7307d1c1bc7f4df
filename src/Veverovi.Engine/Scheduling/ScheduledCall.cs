/*
 * Keeps one pending call for CallScheduler, which counts secondsLeft down and sets cancelled; a
 * repeatRate of zero or less means a single run.
 */
using System.Reflection;
using Veverovi.Engine.Core;

namespace Veverovi.Engine.Scheduling;

/// <summary>A call of an owner's method, by name or as a delegate, due after a delay and maybe repeating.</summary>
internal sealed class ScheduledCall
{
    public ScheduledCall(Behaviour owner, string name, Action action, double delay, double repeatRate)
    {
        this.owner = owner;
        this.name = name;
        this.action = action;
        secondsLeft = delay;
        this.repeatRate = repeatRate;
    }

    public Behaviour owner { get; }
    public string name { get; }
    public Action action { get; }
    public double secondsLeft { get; set; }
    public double repeatRate { get; }
    public bool cancelled { get; set; }

    public static Action BindMethod(Behaviour owner, string methodName)
    {
        // Finds public and non-public instance methods without parameters on the owner's runtime
        // type, but not private ones declared in a base class.
        var method = owner.GetType().GetMethod(methodName,
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new MissingMethodException(owner.GetType().Name, methodName);
        // The delegate is bound once, sparing a lookup per run; a method that returns a value
        // makes this throw.
        return method.CreateDelegate<Action>(owner);
    }
}
