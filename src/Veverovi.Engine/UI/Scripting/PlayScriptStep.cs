/*
 * Holds the commands of a play script as nested immutable records, so a consumer can switch on the
 * type and read its arguments. Each record hands its Line to the base, so a step can be traced to
 * its script line without knowing its kind. Line also counts in equality: the same command on two
 * lines gives unequal steps.
 */
using System.Numerics;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.UI.Scripting;

/// <summary>One line of a play script, parsed.</summary>
public abstract record PlayScriptStep(int Line)
{
    public sealed record ClickAt(int Line, Vector2 Point) : PlayScriptStep(Line);

    public sealed record ClickName(int Line, string Name) : PlayScriptStep(Line);

    public sealed record Drag(int Line, Vector2 From, Vector2 To, int Frames) : PlayScriptStep(Line);

    public sealed record Wheel(int Line, float Notches, Vector2 At) : PlayScriptStep(Line);

    public sealed record PressKey(int Line, Key Key) : PlayScriptStep(Line);

    public sealed record Wait(int Line, float Seconds) : PlayScriptStep(Line);

    public sealed record Screenshot(int Line, string Path) : PlayScriptStep(Line);

    public sealed record Quit(int Line) : PlayScriptStep(Line);
}
