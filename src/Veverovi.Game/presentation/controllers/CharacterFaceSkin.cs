using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Timing;
using Veverovi.Engine.Tweening;
using Veverovi.Game.Gameplay;
using Veverovi.Game.Presentation.Animation;
using Veverovi.Game.Presentation.Characters;
using Veverovi.Game.Presentation.Motion;

namespace Veverovi.Game.Presentation.Controllers;

/// <summary>
/// The face: skin layers (pimples, rough skin, stubble or make-up), skin colour, the treatment mask that sweeps
/// across the face during each skin procedure, the shaving foam, a shine after each treatment, the idle mouth and
/// the finished smile.
/// </summary>
public sealed class CharacterFaceSkin : Behaviour, ICharacterFace
{
    public const int MouthClosedShape = 0;
    public const float ShineWidth = 0.03f;
    public const float ShineSeconds = 0.6f;
    private const float MaskStartOffset = 0.03f;
    private const float MakeUpEasing = 1.6f;

    /// <summary>The polish starts at the hairline above the forehead and ends under the chin (head uv v).</summary>
    private static readonly float PolishStartV = FaceLayout.ToUv(0f, FaceLayout.TreatmentTopLatitude).Y;
    private static readonly float PolishEndV = FaceLayout.ToUv(0f, FaceLayout.TreatmentBottomLatitude).Y;

    private ShineSweep? shine;
    private TextureHandle creamMask;
    private bool pimplesDone;
    private bool skinTextureDone;
    private bool makeUpDone;
    private const float MouthMoveSeconds = 0.1f;
    private const float MouthHoldSeconds = 1f;

    /// <summary>How far the closed mouth eases open while it holds, before it opens at once.</summary>
    private const float MouthHoldSag = 0.01f;

    // Stepped in Update, not played as a tween sequence: the mouth moves all game long.
    private OutAndBack mouth;
    private Countdown mouthRest;

    public SkinnedMeshRenderer? m_FaceRenderer { get; set; }
    public SkinnedMeshRenderer? m_FaceShineRenderer { get; set; }
    public SkinnedMeshRenderer? m_FoamRenderer { get; set; }
    public CharacterTeeth? m_TeethRenderer { get; set; }
    public AnimationTransition? m_CavityAnimator { get; set; }
    public GameObject? SmilingFace { get; set; }

    public Material? m_SkinMaterial { get; set; }
    public Material? m_SkinShineMaterial { get; set; }
    public List<Material> m_SkinSharedMaterial { get; } = [];
    public Material? m_FoamMaterial { get; set; }

    public Color m_DarkSkinColor { get; set; } = Color.White;
    public Color m_NormalSkinColor { get; set; } = Color.White;
    public Color m_Mask1Color { get; set; } = Color.White;
    public Color m_Mask2Color { get; set; } = Color.White;
    public Color m_Mask3Color { get; set; } = Color.White;

    /// <summary>
    /// The stage follows the procedures' state rather than the order of calls, so a restored save (or the
    /// finished look an effect shows before its numbers arrive) never leaves the mask on the wrong stage.
    /// </summary>
    public MaskState currentMask => !pimplesDone ? MaskState.Pimple : skinTextureDone || makeUpDone ? MaskState.SkinColor : MaskState.SkinTexture;
    public bool isInitialized { get; private set; }

    /// <summary>Seconds between two mouth movements are drawn from this.</summary>
    public Random random { get; set; } = new();

    public void SetPimplesState(float state, bool silentUpdate)
    {
        Initialise();
        m_SkinMaterial?.SetFloat(ShaderProperties.Detail1Strength, 1f - state);
        SweepMaskDuring(MaskState.Pimple, state, silentUpdate);
        SetStage(() => pimplesDone = state >= 1f);
    }

    public void SetFaceTextureState(float state, bool silentUpdate)
    {
        Initialise();
        m_SkinMaterial?.SetFloat(ShaderProperties.Detail2Strength, 1f - state);
        SweepMaskDuring(MaskState.SkinTexture, state, silentUpdate);
        SetStage(() => skinTextureDone = state >= 1f);
    }

    /// <summary>
    /// Make-up comes on over its whole procedure from the lips up (the shader's front moves up the face with the
    /// layer's strength): the lipstick over the first half, the blush and the eye shadow over the second.
    /// </summary>
    public void SetMakeUpState(float state, bool silentUpdate)
    {
        Initialise();
        m_SkinMaterial?.SetFloat(ShaderProperties.Detail3Strength, MakeUpFront(state));
        SweepMaskDuring(MaskState.SkinTexture, state, silentUpdate);
        SetStage(() => makeUpDone = state >= 1f);
    }

    /// <summary>Foam builds up over the first half; the stubble goes and the foam clears over the second.</summary>
    public void SetShaveState(float state, bool silentUpdate)
    {
        Initialise();
        m_SkinMaterial?.SetFloat(ShaderProperties.Detail3Strength, 1f - SecondHalf(state));
        SetFoamState(state);
    }

    public void SetFoamState(float state) => m_FoamMaterial?.SetFloat(ShaderProperties.AlphaCutoff, Blend.InAndOut(state));

    /// <summary>
    /// The healthy colour spreads down the face as the procedure fills, from the forehead to under the chin, so half
    /// done shows the upper face polished and the lower still dull; the lids and neck warm along step by step.
    /// </summary>
    public void SetSkinColor(float state, bool silentUpdate)
    {
        Initialise();
        var done = state >= 1f;
        m_SkinMaterial?.SetColor(ShaderProperties.Color, done ? m_NormalSkinColor : m_DarkSkinColor);
        m_SkinMaterial?.SetColor(ShaderProperties.PolishColor, m_NormalSkinColor);
        m_SkinMaterial?.SetFloat(ShaderProperties.PolishReach, PolishReach(state));
        foreach (var shared in m_SkinSharedMaterial)
        {
            shared.SetColor(ShaderProperties.Color, Blend.Lerp(m_DarkSkinColor, m_NormalSkinColor, state));
        }
        SweepMaskDuring(MaskState.SkinColor, state, silentUpdate);
    }

    /// <summary>How far down the head (in uv v from the top) the polish has spread; 0 before it starts and once it is whole.</summary>
    public static float PolishReach(float state) =>
        state <= 0f || state >= 1f ? 0f : Blend.Lerp(1f - PolishStartV, 1f - PolishEndV, state);

    public void SetMaskColor(Color color) => m_SkinMaterial?.SetColor(ShaderProperties.MaskColor, color);

    /// <summary>Places the mask's edge: it crosses the face once for every whole unit of the state.</summary>
    public void SetFaceMaskState(float state, bool silentUpdate)
    {
        PlaceMask(state % 1f);
        if (!silentUpdate)
        {
            PlayFaceShine();
        }
    }

    public void SetMouthCloseState(float state)
    {
        var weight = state * Engine.Scene3D.Mesh.MaxBlendShapeWeight;
        ShapeWeights.Set(m_FaceRenderer, MouthClosedShape, weight);
        ShapeWeights.Set(m_FaceShineRenderer, MouthClosedShape, weight);
        ShapeWeights.Set(m_FoamRenderer, MouthClosedShape, weight);
        m_TeethRenderer?.SetMouthCloseState(weight);
        if (m_CavityAnimator is not null)
        {
            m_CavityAnimator.Progress = state;
        }
    }

    /// <summary>The finished character swaps the working face for the smiling one.</summary>
    public void ActiveSmile()
    {
        if (m_FaceRenderer is not null)
        {
            m_FaceRenderer.enabled = false;
        }
        m_TeethRenderer?.gameObject.SetActive(false);
        m_FoamRenderer?.gameObject.SetActive(false);
        SmilingFace?.SetActive(true);
    }

    protected override void Awake() => Initialise();

    protected override void Start() => PlayMouthLoop();

    protected override void Update()
    {
        if (!mouth.IsPlaying)
        {
            if (mouthRest.Ends(Time.deltaTime))
            {
                PlayMouthLoop();
            }
            return;
        }
        if (mouth.Step(Time.deltaTime, out var closed))
        {
            SetMouthCloseState(closed);
        }
        else
        {
            SetMouthCloseState(1f - MouthHoldSag * mouth.HoldProgress);
        }
    }

    protected override void OnDestroy() => shine?.Stop();

    private void Initialise()
    {
        if (isInitialized)
        {
            return;
        }
        isInitialized = true;
        WriteSkinColor(m_DarkSkinColor);
        m_SkinMaterial?.SetFloat(ShaderProperties.Detail1Strength, 1f);
        m_SkinMaterial?.SetFloat(ShaderProperties.Detail2Strength, 1f);
        m_SkinMaterial?.SetFloat(ShaderProperties.Detail3Strength, 1f);
        shine = new ShineSweep(m_FaceShineRenderer?.gameObject, m_SkinShineMaterial);
        shine.Hide();
        SetMaskColor(MaskColorOf(currentMask));
        PlaceMask(0f);
    }

    /// <summary>
    /// Puts the cream's edge <paramref name="sweep"/> of the way across the face. At 0 the cream rests behind the
    /// head, where nothing shows it, so the skin leaves its texture out: the face's shader then skips reading and
    /// lighting the cream for every pixel, which on a software renderer is a good part of the face's cost.
    /// </summary>
    private void PlaceMask(float sweep)
    {
        if (m_SkinMaterial is not { } skin)
        {
            return;
        }
        if (skin.GetTexture(ShaderProperties.MaskMap) is { IsValid: true } given)
        {
            creamMask = given;
        }
        skin.SetTextureOffset(ShaderProperties.MaskMap, new Vector2(sweep - MaskStartOffset, 0f));
        skin.SetTexture(ShaderProperties.MaskMap, sweep > 0f ? creamMask : default);
    }

    private void WriteSkinColor(Color color)
    {
        m_SkinMaterial?.SetColor(ShaderProperties.Color, color);
        foreach (var shared in m_SkinSharedMaterial)
        {
            shared.SetColor(ShaderProperties.Color, color);
        }
    }

    /// <summary>The mask sweeps twice per procedure (2 × state), and only for the procedure of the current stage.</summary>
    private void SweepMaskDuring(MaskState stage, float state, bool silentUpdate)
    {
        if (currentMask == stage)
        {
            SetFaceMaskState(2f * state, silentUpdate);
        }
    }

    /// <summary>The make-up layer's strength: slow at first, so half done the front has only passed the lips.</summary>
    public static float MakeUpFront(float state) => MathF.Pow(Blend.Clamp01(state), MakeUpEasing);

    /// <summary>0 over the first half of a procedure, then up to 1 at its end.</summary>
    private static float SecondHalf(float state) => Blend.Clamp01((state - 0.5f) * 2f);

    /// <summary>Records a procedure's completion and gives the mask the colour of the stage that follows from it.</summary>
    private void SetStage(Action record)
    {
        var before = currentMask;
        record();
        if (currentMask != before)
        {
            SetMaskColor(MaskColorOf(currentMask));
        }
    }

    private Color MaskColorOf(MaskState stage) => stage switch
    {
        MaskState.Pimple => m_Mask1Color,
        MaskState.SkinTexture => m_Mask2Color,
        _ => m_Mask3Color,
    };

    private void PlayFaceShine()
    {
        m_SkinShineMaterial?.SetFloat(ShaderProperties.ShineWidth, ShineWidth);
        shine!.Play(1f, 0f, ShineSeconds);
    }

    /// <summary>The mouth closes briefly, holds, opens again, then rests 10 to 20 seconds.</summary>
    private void PlayMouthLoop()
    {
        mouth.Play(MouthMoveSeconds, MouthHoldSeconds, MouthMoveSeconds, Ease.Linear);
        mouthRest.Start(10f + 10f * (float)random.NextDouble());
    }
}
