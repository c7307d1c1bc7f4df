namespace Veverovi.Engine.Hosting;

/// <summary>The pluggable steps of a frame, in the order the host runs them.</summary>
public enum FramePhase
{
    /// <summary>After the clocks advance: pointer and keys are routed.</summary>
    Input,

    /// <summary>After routines and scheduled calls, before Update.</summary>
    Tweens,

    /// <summary>After the fixed steps: rectangles are laid out.</summary>
    Layout,

    /// <summary>Last: the frame is drawn.</summary>
    Draw,
}
