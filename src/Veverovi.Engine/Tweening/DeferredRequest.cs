namespace Veverovi.Engine.Tweening;

/// <summary>A complete or restart asked for from a tween's own callback, run once its move has finished.</summary>
internal enum DeferredRequest
{
    None,
    Complete,
    Restart,
}
