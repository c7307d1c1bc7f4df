using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Timing;
using Veverovi.Engine.Tweening;
using Veverovi.Game.Presentation.Motion;

namespace Veverovi.Game.Presentation.Controllers;

/// <summary>
/// Both eyes: where they look, the lids, the squint, the iris colour and the glasses' lenses; blinks and glances
/// keep the character alive between presses.
/// </summary>
public sealed class CharacterEyesControls : Behaviour
{
    public const float BlinkSeconds = 0.1f;
    public const float GlanceSeconds = 0.25f;
    public const float EyeColorRampLength = 0.2f;

    private const float BlinkRestShortest = 7.5f;
    private const float BlinkRestLongest = 12.5f;
    private const float LookRestShortest = 5f;
    private const float LookRestLongest = 10f;

    // Stepped in Update, not played as tween sequences: the eyes blink and glance all game long.
    private OutAndBack blink;
    private Countdown blinkRest;
    private OutAndBack look;
    private Vector2 lookAside;
    private Countdown lookRest;

    public List<CharacterEye> m_CharacterEyes { get; } = [];
    public Transform? m_LookObject { get; set; }
    public GameObject? m_GlassesObject { get; set; }
    public Material? m_GlassesMaterial { get; set; }
    public Material? m_EyeBallMaterial { get; set; }
    public Color m_NormalGlasses { get; set; } = Color.White;
    public Color m_AbnormalGlasses { get; set; } = Color.White;

    public Vector3 eyeLookView { get; private set; }
    public float eyeLid { get; private set; }

    /// <summary>1 while the squint is untreated, 0 once cured.</summary>
    public float squint { get; private set; } = 1f;

    public Random random { get; set; } = new();

    /// <summary>
    /// The murky lenses clear as the glasses procedure fills: half done, they are half see-through, so the eyes
    /// already show behind them. The colour follows the state alone, so a restored look matches the presses.
    /// </summary>
    public void SetGlassesLensState(float state) =>
        m_GlassesMaterial?.SetColor(ShaderProperties.Color, Blend.Lerp(m_AbnormalGlasses, m_NormalGlasses, state));

    public void SetSquintState(float state)
    {
        squint = 1f - state;
        UpdateEyes();
    }

    /// <summary>Slides the iris colour ramp from the start colour row toward the finished one.</summary>
    public void SetEyeColorState(float state) =>
        m_EyeBallMaterial?.SetTextureOffset(ShaderProperties.MaskMap, new Vector2(0f, Blend.Lerp(0f, EyeColorRampLength, state)));

    public void UpdateEyes() => Look(eyeLookView.X, eyeLookView.Y, eyeLid, squint);

    public void Look(float horizontal, float vertical, float lid, float squintAmount)
    {
        if (m_LookObject is not null)
        {
            m_LookObject.localPosition = new Vector3(0.5f * horizontal, 0.5f * vertical, m_LookObject.localPosition.Z);
        }
        foreach (var eye in m_CharacterEyes)
        {
            eye.Look(lid, squintAmount);
        }
    }

    /// <summary>A quick look aside and back, then a rest of 5 to 10 seconds before the next.</summary>
    public void PlayLookAnimation()
    {
        lookAside = new Vector2(RandomBetween(-1f, 1f) * 0.5f, RandomBetween(-1f, 0f) * 0.5f);
        look.Play(GlanceSeconds, GlanceSeconds, GlanceSeconds, Ease.OutQuad);
        lookRest.Start(RandomBetween(LookRestShortest, LookRestLongest));
    }

    protected override void Awake() => m_GlassesMaterial?.SetColor(ShaderProperties.Color, m_AbnormalGlasses);

    protected override void Start()
    {
        UpdateEyes();
        PlayBlink();
        PlayLookAnimation();
    }

    protected override void Update()
    {
        var deltaTime = Time.deltaTime;
        if (blink.IsPlaying)
        {
            if (blink.Step(deltaTime, out var lid))
            {
                SetLid(lid);
            }
        }
        else if (blinkRest.Ends(deltaTime))
        {
            PlayBlink();
        }
        if (look.IsPlaying)
        {
            if (look.Step(deltaTime, out var reach))
            {
                SetLookView(lookAside * reach);
            }
        }
        else if (lookRest.Ends(deltaTime))
        {
            PlayLookAnimation();
        }
    }

    private void PlayBlink()
    {
        blink.Play(BlinkSeconds, 0f, BlinkSeconds, Ease.Linear);
        blinkRest.Start(RandomBetween(BlinkRestShortest, BlinkRestLongest));
    }

    private void SetLid(float lid)
    {
        eyeLid = lid;
        UpdateEyes();
    }

    private void SetLookView(Vector2 view)
    {
        eyeLookView = new Vector3(view, 0f);
        UpdateEyes();
    }

    private float RandomBetween(float min, float max) => min + (max - min) * (float)random.NextDouble();
}
