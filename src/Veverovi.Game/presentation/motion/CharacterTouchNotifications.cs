namespace Veverovi.Game.Presentation.Motion;

/// <summary>
/// Drags over the character, as the input hub reports them: the movement of the first touch in screen units
/// since the last frame, and whether a finger is held on the character.
/// </summary>
public static class CharacterTouchNotifications
{
    public static event Action<float, float>? MouseMoved;

    public static event Action<bool>? MouseTapHold;

    public static void RaiseMouseMoved(float xMovement, float yMovement) => MouseMoved?.Invoke(xMovement, yMovement);

    public static void RaiseMouseTapHold(bool hold) => MouseTapHold?.Invoke(hold);
}
