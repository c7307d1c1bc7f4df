using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.UI;

namespace Veverovi.Game.Presentation.Input;

/// <summary>
/// Makes a 3D object with a collider pressable: a press on it, its hold every frame after and the release are
/// reported with the camera that pressed it. A press on a control over the object does not count.
/// </summary>
public sealed class DragAndDrop3D : Behaviour
{
    private Collider? _collider;

    public event Action<DragAndDrop3D, Camera>? onTouchDown;

    public event Action<DragAndDrop3D, Camera>? onTouchUp;

    public event Action<DragAndDrop3D, Camera>? onTouchHold;

    /// <summary>The camera that pressed the object, while it is pressed.</summary>
    public Camera? cam { get; private set; }

    public Transform targetTranform => transform;

    public bool isTouchDown { get; private set; }

    /// <summary>Switches the object's collider; switched back on, a press from before is forgotten.</summary>
    public bool Intractable
    {
        get => Collider.enabled;
        set
        {
            Collider.enabled = value;
            if (value)
            {
                Forget();
            }
        }
    }

    private Collider Collider => _collider ??= gameObject.GetComponent<Collider>() ??
        throw new InvalidOperationException($"{gameObject.name} has no collider to press");

    protected override void Update()
    {
        if (EventSystem.current is { enabled: true } events && Intractable)
        {
            Route(events);
        }
        if (cam is null)
        {
            isTouchDown = false;
        }
        else if (isTouchDown)
        {
            onTouchHold?.Invoke(this, cam);
        }
    }

    private void Route(EventSystem events)
    {
        var pointer = events.input.pointer;
        if (pointer.pressedThisFrame && Camera.main is { } pressing && IsPressedThrough(events, pressing, pointer.position))
        {
            isTouchDown = true;
            cam = pressing;
            onTouchDown?.Invoke(this, pressing);
        }
        else if (pointer.releasedThisFrame && isTouchDown && cam is { } pressed)
        {
            isTouchDown = false;
            onTouchUp?.Invoke(this, pressed);
            cam = null;
        }
    }

    private bool IsPressedThrough(EventSystem events, Camera camera, System.Numerics.Vector2 point) =>
        !InputManager.IsOverUi(events, point) &&
        Physics.Raycast(camera.ScreenPointToRay(point), out var hit) && hit.collider == Collider;

    private void Forget()
    {
        isTouchDown = false;
        cam = null;
    }
}
