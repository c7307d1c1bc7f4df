using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Tweening;

namespace Veverovi.Game.UI.Widgets;

/// <summary>
/// The flying TV that carries random offers in: its wings beat (twice as fast in flight), its screen flickers
/// through a 2 x 2 sheet of frames and then holds one for five seconds, and it bobs up and down, all for ever.
/// Every tween belongs to the component, so destroying it or its object ends them.
/// </summary>
public sealed class AdTvAnimation : Behaviour
{
    public const float WingAngle = 70f;
    public const float WingBeat = 0.15f;
    public const float HoverHeight = 5f;
    public const float HoverTime = 0.5f;
    private const float FlyingWingSpeed = 2f;
    private const float FrameHold = 0.075f;
    private const float ScreenRest = 5f;

    private static readonly Vector2 Resting = new(0f, 0.5f);
    private static readonly Vector2 Bright = new(0.5f, 0.5f);
    private static readonly Vector2 Dark = new(0f, 0f);
    private static readonly Vector2 Noise = new(0.5f, 0f);

    public Transform? m_LeftWing;
    public Transform? m_RightWing;
    public Material? m_ScreenMaterial;

    private float _wingSpeed = 1f;

    /// <summary>The wing beat; null until the component starts or when it has no wings.</summary>
    public Sequence? m_FlyingAnimation { get; private set; }

    /// <summary>The sheet frames the screen shows in turn, each with how long it stays.</summary>
    public static IReadOnlyList<(Vector2 Offset, float Hold)> ScreenFrames { get; } = BuildScreenFrames();

    /// <summary>Slow wing beats, for hovering in place.</summary>
    public void PlaySuspendedAnimation() => SetWingSpeed(1f);

    /// <summary>Wing beats twice as fast, for flying across.</summary>
    public void PlayFlyingAnimation() => SetWingSpeed(FlyingWingSpeed);

    protected override void Start()
    {
        if (m_LeftWing is not null && m_RightWing is not null)
        {
            m_FlyingAnimation = Tweens.Sequence(this)
                .Append(m_LeftWing.TweenLocalRotation(new Vector3(0f, 0f, -WingAngle), WingBeat).WithEase(Ease.Linear))
                .Join(m_RightWing.TweenLocalRotation(new Vector3(0f, 0f, WingAngle), WingBeat).WithEase(Ease.Linear))
                .WithLoops(-1, LoopMode.Yoyo)
                .WithTimeScale(_wingSpeed);
        }
        if (m_ScreenMaterial is not null)
        {
            PlayScreen(m_ScreenMaterial);
        }
        transform.TweenLocalY(transform.localPosition.Y + HoverHeight, HoverTime).WithEase(Ease.Linear).WithLoops(-1, LoopMode.Yoyo);
    }

    private void SetWingSpeed(float speed)
    {
        _wingSpeed = speed;
        if (m_FlyingAnimation is not null)
        {
            m_FlyingAnimation.TimeScale = speed;
        }
    }

    private void PlayScreen(Material screen)
    {
        var flicker = Tweens.Sequence(this);
        foreach (var (offset, hold) in ScreenFrames)
        {
            flicker.AppendCallback(() => screen.SetTextureOffset(Material.MainTexture, offset)).AppendInterval(hold);
        }
        flicker.WithLoops(-1);
    }

    private static List<(Vector2, float)> BuildScreenFrames()
    {
        var frames = new List<(Vector2, float)> { (Resting, 0f) };
        for (var flash = 0; flash < 5; flash++)
        {
            frames.Add((Bright, FrameHold));
            frames.Add((Dark, FrameHold));
        }
        foreach (var offset in new[] { Noise, Bright, Noise, Dark, Noise })
        {
            frames.Add((offset, FrameHold));
        }
        frames.Add((Resting, ScreenRest));
        return frames;
    }
}
