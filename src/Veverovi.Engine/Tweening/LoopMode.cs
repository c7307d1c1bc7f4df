namespace Veverovi.Engine.Tweening;

/// <summary>How a looping tween begins its next cycle.</summary>
public enum LoopMode
{
    /// <summary>Every cycle plays from the start again.</summary>
    Restart,

    /// <summary>Cycles alternate forwards and backwards, so the motion swings back and forth.</summary>
    Yoyo,
}
