using Veverovi.Engine.Core;

namespace Veverovi.Game.Presentation.Input;

/// <summary>
/// Marks a see-through user-interface area laid over the stage: a touch on it still counts as a touch of the
/// stage, where a touch on any other control does not.
/// </summary>
public sealed class StageTouchSurface : Component
{
}
