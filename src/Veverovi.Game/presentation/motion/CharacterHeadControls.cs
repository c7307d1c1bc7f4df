/*
 * Turns the head from two sources that share one yaw: drag input, which gathers in a store and is
 * spent a little each frame, and a timed glance. Update steps the glance first, then spends the
 * input, clamps the yaw, writes it to the transform and lets it drift to the front. A glance and a
 * rest alternate, starting from Start, and the animating flag marks the glance. A held finger
 * outranks the glance without stopping its clock.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Timing;
using Veverovi.Engine.Tweening;
using Veverovi.Game.Presentation.Input;

namespace Veverovi.Game.Presentation.Motion;

/// <summary>
/// Turns the head under the player's horizontal drag, up to 45° either way, drifting back to the front when let
/// go; left alone it glances aside now and then.
/// </summary>
public sealed class CharacterHeadControls : Behaviour
{
    public const float MaxYaw = 45f;
    public const float ReturnRate = 5f;

    private const float GlanceSeconds = 0.25f;

    private OutAndBack glance;
    private float glanceTarget;
    private Countdown rest;

    public float _speed { get; set; } = 10f;
    public float _lerpRate { get; set; } = 0.2f;
    public float _inputRotation { get; private set; }
    public float _xRotation { get; private set; }
    public float _yRotation { get; private set; }
    public bool _holdingTap { get; private set; }
    public bool _animating { get; private set; }

    public Random random { get; set; } = new();

    public void Rotate(float xMovement, float yMovement) => _inputRotation += xMovement;

    public void TapHold(bool tap) => _holdingTap = tap;

    protected override void OnEnable()
    {
        InputManager.MouseMoved += Rotate;
        InputManager.MouseTapHold += TapHold;
    }

    /// <summary>
    /// The events are static and would keep calling this object if it stayed subscribed.
    /// </summary>
    protected override void OnDisable()
    {
        InputManager.MouseMoved -= Rotate;
        InputManager.MouseTapHold -= TapHold;
    }

    protected override void Start() => PlayGlance();

    protected override void Update()
    {
        var dt = Time.deltaTime;
        StepGlance(dt);
        // With the default rates, 30 units of stored input and a frame of 0.02 s give 30 · 0.2 ·
        // 0.02 · 10 = 1.2 degrees. The same amount leaves the store, so the turn slows as it
        // empties.
        var step = Blend.Lerp(0f, _inputRotation, _lerpRate) * dt * _speed;
        _xRotation = Blend.Lerp(_xRotation, 0f, ReturnRate * dt);
        if (_holdingTap || !_animating)
        {
            _inputRotation -= step;
            _yRotation -= step;
        }
        // Limited before it is shown, so a long drag stops at the edge while its remaining input
        // still runs down.
        _yRotation = Math.Clamp(_yRotation, -MaxYaw, MaxYaw);
        transform.localEulerAngles = new System.Numerics.Vector3(_xRotation, _yRotation, 0f);
        // Drifting only when neither finger nor glance is at work keeps this pull from fighting
        // them.
        if (!_holdingTap && !_animating)
        {
            _yRotation = Blend.Lerp(_yRotation, 0f, ReturnRate * dt);
        }
    }

    /// <summary>A look aside and back; a finger on the character takes over at once.</summary>
    private void PlayGlance()
    {
        _animating = true;
        // The sign picks the side. The head trails this yaw through FollowGlance, so it need not
        // reach it.
        glanceTarget = RandomBetween(-MaxYaw, MaxYaw);
        glance.Play(GlanceSeconds, RandomBetween(0.5f, 2.5f), GlanceSeconds, Ease.OutQuad);
    }

    /// <summary>Plays the glance, then the rest of 5 to 10 seconds before the next.</summary>
    private void StepGlance(float deltaTime)
    {
        if (glance.IsPlaying)
        {
            if (glance.Step(deltaTime, out var reach))
            {
                FollowGlance(glanceTarget * reach);
            }
            // Asked again because the step above may have ended the glance; the rest must start
            // just once, here.
            if (!glance.IsPlaying)
            {
                EndGlance();
            }
            return;
        }
        if (rest.Ends(deltaTime))
        {
            PlayGlance();
        }
    }

    private void FollowGlance(float yaw)
    {
        if (!_holdingTap)
        {
            _yRotation = Blend.Lerp(_yRotation, yaw, ReturnRate * Time.deltaTime);
        }
    }

    private void EndGlance()
    {
        if (!_holdingTap)
        {
            // Input gathered during the glance was not spent, and would swing the head now. With a
            // finger down it belongs to a live drag and is kept.
            _inputRotation = 0f;
        }
        _animating = false;
        rest.Start(RandomBetween(5f, 10f));
    }

    /// <summary>
    /// Random 0.5 between 5 and 10 gives 7.5. The cast to float can round up to 1, so max itself is
    /// possible.
    /// </summary>
    private float RandomBetween(float min, float max) => min + (max - min) * (float)random.NextDouble();
}
