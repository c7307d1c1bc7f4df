/*
 * Tells a running tween, the default state, from a completed or killed one.
 */
namespace Veverovi.Engine.Tweening;

internal enum TweenState
{
    Active,
    Completed,
    Killed,
}
