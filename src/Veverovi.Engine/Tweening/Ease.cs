namespace Veverovi.Engine.Tweening;

/// <summary>The shape of a tween's motion over its duration.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutQuint,
    InExpo,
    InBack,
    OutBack,
    InOutBack,
    OutBounce,
}
