using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;

namespace Veverovi.Game.Presentation.Input;

/// <summary>
/// Zooms the stage camera with two fingers on the stage's zoom area, between <see cref="cameraZoomIn"/> and
/// <see cref="WidestFieldOfView"/> degrees; a while after the fingers let go it eases back out. On the desktop
/// ctrl + wheel and the + and - keys arrive as the same pinch.
/// </summary>
public sealed class Pinchzoom : Behaviour
{
    public const float WidestFieldOfView = 28f;
    public const float ZoomOutDelay = 5f;
    public const float ZoomOutDuration = 3f;

    /// <summary>The narrowest upright view: the whole head still fits, the view never dives into the face.</summary>
    public const float NarrowestUprightFieldOfView = 14f;

    public float perspectiveZoomSpeed { get; set; } = 0.5f;

    public Camera? camera { get; set; }

    /// <summary>The collider a pinch must be over: the area named <see cref="StageColliders.ZoomArea"/>.</summary>
    public Collider? zoomArea { get; set; }

    public bool isPinchZoom { get; private set; }

    /// <summary>The narrowest field of view in degrees.</summary>
    public float cameraZoomIn { get; set; } = NarrowestUprightFieldOfView;

    /// <summary>True once a zoom-out is under way or pending.</summary>
    public bool zoomOut { get; private set; } = true;

    /// <summary>After <see cref="ZoomOutDelay"/> seconds eases the view back to its widest over <see cref="ZoomOutDuration"/>.</summary>
    public void PinchZoomOut()
    {
        if (zoomOut || camera is not { } zoomed)
        {
            return;
        }
        zoomOut = true;
        Tweens.Sequence(zoomed)
            .AppendInterval(ZoomOutDelay)
            .Append(Tweens.To(zoomed, () => zoomed.fieldOfView, fov => zoomed.fieldOfView = fov, WidestFieldOfView, ZoomOutDuration)
                .WithEase(Ease.InOutQuad));
    }

    protected override void Awake() => camera ??= gameObject.GetComponent<Camera>();

    protected override void Update()
    {
        if (EventSystem.current?.input is not { } input || camera is not { } zoomed || zoomArea is null)
        {
            return;
        }
        var pinch = input.pinch;
        var overArea = zoomArea.Raycast(zoomed.ScreenPointToRay(input.pointer.position), out _);
        // Exactly two fingers: a third one, or fingers that wander off the area, end the pinch.
        if (!overArea || !pinch.active || input.pointer.touchCount != 2)
        {
            EndPinch();
            return;
        }
        isPinchZoom = true;
        var change = (pinch.previousDistance - pinch.distance) * perspectiveZoomSpeed;
        zoomed.fieldOfView = Math.Clamp(zoomed.fieldOfView + change, MathF.Min(cameraZoomIn, WidestFieldOfView), WidestFieldOfView);
        zoomOut = false;
        Tweens.Kill(zoomed);
    }

    private void EndPinch()
    {
        if (isPinchZoom)
        {
            isPinchZoom = false;
            PinchZoomOut();
        }
    }
}
