using Veverovi.Game.Economy;

namespace Veverovi.Game.Presentation.Motion;

/// <summary>
/// Tells the character's controllers which procedure the player is applying, raised on every fill press. The
/// gameplay screen raises it; controllers listen only while enabled.
/// </summary>
public static class MakeOverNotifications
{
    public static event Action<ElementType>? MakeOverApplied;

    public static void Raise(ElementType elementType) => MakeOverApplied?.Invoke(elementType);
}
