using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.UI;

namespace Veverovi.Game.Presentation.Input;

/// <summary>
/// Decides every frame what the pointer means on the 3D stage by the collider under it: a press on the drone
/// opens its offer, a finger held on the character turns the head, and a release anywhere else sends the camera
/// back to rest.
/// </summary>
public sealed class InputManager : Behaviour
{
    private bool _pressStartedOverUi;
    private bool _holding;

    /// <summary>The drag of the first touch over the character since the last frame, in screen units.</summary>
    public static event Action<float, float>? MouseMoved;

    /// <summary>Whether a finger is held on the character; raised every frame the pointer is over it.</summary>
    public static event Action<bool>? MouseTapHold;

    public FSCamera? fSCamera { get; set; }

    /// <summary>The drone, whose tap opens its offer.</summary>
    public DroneManager? droneManager { get; set; }

    /// <summary>Panels that, while any of them is shown, keep the drone from being tapped.</summary>
    public List<GameObject> uiObjects { get; } = new();

    public float _xMovement { get; private set; }

    public float _yMovement { get; private set; }

    public static void RaiseMouseMoved(float xMovement, float yMovement) => MouseMoved?.Invoke(xMovement, yMovement);

    public static void RaiseMouseTapHold(bool hold) => MouseTapHold?.Invoke(hold);

    /// <summary>True when the pointer is on a control rather than on the stage or a see-through area over it.</summary>
    public static bool IsOverUi(EventSystem events, Vector2 point) =>
        events.RaycastTopmost(point) is { } control && control.GetComponent<StageTouchSurface>() is null;

    /// <summary>Whether any of <see cref="uiObjects"/> is showing, so the drone must not be tapped.</summary>
    public bool IsAnyPanelShown() => uiObjects.Exists(panel => panel.activeInHierarchy);

    protected override void Update()
    {
        if (EventSystem.current is not { enabled: true } events || fSCamera?.mainCamera is not { } camera)
        {
            return;
        }
        var pointer = events.input.pointer;
        if (pointer.pressedThisFrame)
        {
            _pressStartedOverUi = IsOverUi(events, pointer.position);
        }
        var ray = camera.ScreenPointToRay(pointer.position);
        var name = Physics.Raycast(ray, out var hit) ? hit.gameObject.name : null;
        if (name == StageColliders.Character)
        {
            FollowFinger(pointer);
            return;
        }
        // A finger that slides off the character lets go of it.
        LetGo();
        if (name == StageColliders.Drone)
        {
            TapDrone(pointer);
        }
        else
        {
            ResetCameraOnRelease(pointer);
        }
    }

    private void TapDrone(PointerState pointer)
    {
        if (pointer.pressedThisFrame && !_pressStartedOverUi && !IsAnyPanelShown())
        {
            droneManager?.Tap();
        }
    }

    private void FollowFinger(PointerState pointer)
    {
        _holding = pointer.touchCount >= 1 && !_pressStartedOverUi;
        RaiseMouseTapHold(_holding);
        if (_holding)
        {
            // A finger coming down has not moved yet, wherever the pointer was before.
            var delta = pointer.pressedThisFrame ? Vector2.Zero : pointer.delta;
            (_xMovement, _yMovement) = (delta.X, delta.Y);
            RaiseMouseMoved(_xMovement, _yMovement);
        }
    }

    private void LetGo()
    {
        if (_holding)
        {
            _holding = false;
            RaiseMouseTapHold(false);
        }
    }

    private void ResetCameraOnRelease(PointerState pointer)
    {
        if (pointer.releasedThisFrame && fSCamera is not null)
        {
            fSCamera.isClicked = false;
            fSCamera.ResetRotation();
        }
    }
}
