using Veverovi.Engine.Tweening;

namespace Veverovi.Game.UI.Widgets;

/// <summary>One step of a decorated button's idle cycle: the animation's progress runs from one value to another.</summary>
public readonly record struct CycleStep(float From, float To, float Duration, Ease Ease = Ease.Linear);
