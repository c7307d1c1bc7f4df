using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.UI;

namespace Veverovi.Game.Gameplay.SparkPlug;

/// <summary>
/// Turns the character on stage with the finger: a drag across the stage area turns it (a full screen width
/// is a whole turn), and letting go sets it spinning at a speed that grows with the length of the drag.
/// </summary>
public sealed class CharacterTurner : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const float SlowestFlick = 5f;
    public const float FastestFlick = 500f;

    // The model the finger turns: the bottom bar's character on stage, known once the bar is made.
    private Func<Transform?> target = () => null;
    private float mousePosInX;

    /// <summary>The model's angles when the finger went down.</summary>
    public Vector3 roatationAngle { get; private set; }

    /// <summary>Names what the finger turns from now on.</summary>
    public void Turn(Func<Transform?> model) => target = model;

    private Transform? _turning;

    private static float screenWidth => RectTransform.ReferenceCanvasSize.X;

    public void OnPointerDown(PointerEventData eventData)
    {
        _turning = target();
        if (_turning is not null)
        {
            OnTouchdownOverHumanBody(eventData.position, _turning);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_turning is not null)
        {
            OnTouchOverHumanBody(eventData.position, _turning);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (_turning is not null)
        {
            OnTouchUpOverHumanBody(eventData.position, _turning);
        }

        _turning = null;
    }

    public void OnTouchdownOverHumanBody(Vector2 touch, Transform model)
    {
        // The finger holds the character; its spin resumes on release.
        if (SpinOf(model) is { } held)
        {
            held.enabled = false;
        }

        mousePosInX = touch.X / screenWidth;
        roatationAngle = model.localEulerAngles;
    }

    public void OnTouchOverHumanBody(Vector2 touch, Transform model) =>
        model.localEulerAngles = roatationAngle with { Y = roatationAngle.Y + ((touch.X / screenWidth) - mousePosInX) * -360f };

    /// <summary>Sets the spin: right-ward drags turn it one way, all else the other.</summary>
    public void OnTouchUpOverHumanBody(Vector2 touch, Transform model)
    {
        float dragged = (touch.X / screenWidth) - mousePosInX;
        float speed = SlowestFlick + (FastestFlick - SlowestFlick) * MathF.Min(MathF.Abs(dragged), 1f);
        if (SpinOf(model) is { } spin)
        {
            spin.rotationVector.Y = dragged > 0f ? -speed : speed;
            spin.enabled = true;
        }
    }

    private static ConstantBodyRotation? SpinOf(Transform model) => model.gameObject.GetComponent<ConstantBodyRotation>();
}
