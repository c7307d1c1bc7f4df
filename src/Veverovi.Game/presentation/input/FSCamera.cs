using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Tweening;

namespace Veverovi.Game.Presentation.Input;

/// <summary>
/// Keeps the stage camera looking at its target. While someone steers the camera by hand
/// (<see cref="isClicked"/>) it is left alone; <see cref="ResetRotation"/> turns it back to face the target.
/// </summary>
public sealed class FSCamera : Behaviour
{
    private Pinchzoom? _pinchZoom;
    private bool _returning;
    private Quaternion _restRotation;

    public Camera? mainCamera { get; set; }

    /// <summary>What the camera faces; without one it keeps the rotation it was built with.</summary>
    public Transform? target { get; set; }

    /// <summary>Seconds the turn back to rest takes.</summary>
    public float movementTime { get; set; } = 0.5f;

    public bool isClicked { get; set; }

    /// <summary>Degrees a second the character turns while the player just watches, as the viewing mode's slider sets it.</summary>
    public float speed { get; set; }

    /// <summary>Turns the camera back to face the target over <see cref="movementTime"/>.</summary>
    public void ResetRotation()
    {
        eanTweenCancle();
        _returning = true;
        transform.TweenLocalRotation(RestRotation(), movementTime)
            .WithEase(Ease.OutQuad)
            .OnComplete(() => _returning = false);
    }

    /// <summary>Stops the turn in progress where it is.</summary>
    public void eanTweenCancle()
    {
        Tweens.Kill(transform);
        _returning = false;
    }

    protected override void Awake()
    {
        mainCamera ??= gameObject.GetComponent<Camera>();
        _pinchZoom = gameObject.GetComponent<Pinchzoom>();
        _restRotation = transform.localRotation;
    }

    protected override void LateUpdate()
    {
        // A pinch or a turn back in progress owns the camera for now.
        if (_pinchZoom is { isPinchZoom: true } || _returning || isClicked || target is null)
        {
            return;
        }
        transform.LookAt(target.position);
    }

    /// <summary>The local rotation that faces the target from where the camera stands.</summary>
    private Quaternion RestRotation()
    {
        if (target is null)
        {
            return _restRotation;
        }
        var current = transform.localRotation;
        transform.LookAt(target.position);
        var facing = transform.localRotation;
        transform.localRotation = current;
        return facing;
    }
}
