/*
 * Keeps a target pose and a countdown, and lets Update ease the object toward that target each
 * frame. Awake records the resting pose; an eye procedure, heard through a static event while the
 * component is enabled, switches the target and restarts the countdown. Once the time is used up,
 * Update sets the target back to rest, so the glasses glide both ways and never jump.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Game.Economy;

namespace Veverovi.Game.Presentation.Motion;

/// <summary>Lifts the glasses into the treatment pose for two seconds whenever an eye procedure is applied.</summary>
public sealed class CharacterGlassesControls : Behaviour
{
    public const float TreatmentSeconds = 2f;
    public const float FollowRate = 5f;

    public Vector3 basicPosition { get; private set; }
    public float basicXRotation { get; private set; }
    public Vector3 positionWithLaser { get; set; }
    public float rotationXWithLaser { get; set; }
    public Vector3 setPosition { get; private set; }
    public Vector3 setRotation { get; private set; }
    public float laserGlassesUpTime { get; private set; } = TreatmentSeconds;

    public static bool IsEyeProcedure(ElementType elementType) =>
        elementType is ElementType.GLASSES or ElementType.EYES_SQUINT or ElementType.EYES_COLOR;

    public void ApplyingMakeOver(ElementType elementType)
    {
        if (IsEyeProcedure(elementType))
        {
            SetGlassesTransform(isLaser: true);
            // A second procedure during the two seconds starts them again instead of adding to
            // them. The time taken to rise counts too.
            laserGlassesUpTime = TreatmentSeconds;
        }
    }

    protected override void Awake()
    {
        // The resting values must be read before the target is set from them, or the glasses would
        // drift to the zero position.
        basicPosition = transform.localPosition;
        basicXRotation = transform.localEulerAngles.X;
        SetGlassesTransform(isLaser: false);
    }

    protected override void OnEnable() => MakeOverNotifications.MakeOverApplied += ApplyingMakeOver;

    protected override void OnDisable() => MakeOverNotifications.MakeOverApplied -= ApplyingMakeOver;

    protected override void Update()
    {
        var dt = Time.deltaTime;
        // A share of the remaining way, not a fixed speed: 0.1 for a frame of 0.02 s. The clamp
        // stops frames longer than 0.2 s from overshooting.
        var amount = Blend.Clamp01(FollowRate * dt);
        transform.localPosition = Vector3.Lerp(transform.localPosition, setPosition, amount);
        transform.localRotation = Quaternion.Slerp(transform.localRotation, EulerAngles.ToQuaternion(setRotation), amount);
        if (laserGlassesUpTime > 0f)
        {
            laserGlassesUpTime -= dt;
        }
        else
        {
            SetGlassesTransform(isLaser: false);
        }
    }

    /// <summary>
    /// Only the X angle differs between the poses; Y and Z are taken from the current rotation.
    /// </summary>
    private void SetGlassesTransform(bool isLaser)
    {
        var angles = transform.localEulerAngles;
        setPosition = isLaser ? positionWithLaser : basicPosition;
        setRotation = new Vector3(isLaser ? rotationXWithLaser : basicXRotation, angles.Y, angles.Z);
    }
}
