/*
 * Turns treatment progress from 0 to 1 into what the teeth show: blend-shape weights on the tooth
 * renderers and float properties on the teeth and braces materials. TeethTransitionEffect calls
 * the setters; those that take a silent flag first run Initialise, then write their look and, when
 * the update is audible, play a shine sweep. The renderer list and the teeth and braces materials
 * are read at each write, but the shine objects and their materials are captured once, so they
 * must be assigned before the first Initialise.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;

namespace Veverovi.Game.Presentation.Controllers;

/// <summary>The teeth: alignment (with braces that come and go), cavities, plaque and the shine after each treatment.</summary>
public sealed class CharacterTeeth : Behaviour
{
    public const int CrookedShape = 0;
    public const int MouthClosedShape = 1;
    public const int CavityShape = 2;
    public const float ShineSeconds = 0.4f;

    private ShineSweep? teethShine;
    private ShineSweep? bracesShine;

    public List<SkinnedMeshRenderer> m_TeethMeshRenderers { get; } = [];
    public GameObject? m_TeethShineObject { get; set; }
    public GameObject? m_BraceShineObject { get; set; }
    public Material? m_TeethShineMaterial { get; set; }
    public Material? m_TeethBracesShineMaterial { get; set; }
    public Material? m_TeethMaterial { get; set; }
    public Material? m_BracesMaterial { get; set; }

    public bool isInitialized { get; private set; }

    /// <summary>Crooked at 0, straight at 1; the braces appear over the first half and go over the second.</summary>
    public void SetTeethAlignment(float state, bool silentUpdate)
    {
        Initialise();
        // Progress removes the crooked shape: state 0.25 leaves a weight of 75 out of 100.
        SetEveryTooth(CrookedShape, (1f - state) * Engine.Scene3D.Mesh.MaxBlendShapeWeight);
        m_BracesMaterial?.SetFloat(ShaderProperties.AlphaCutoff, Blend.InAndOut(state));
        if (!silentUpdate)
        {
            bracesShine!.Play(0f, 1f, ShineSeconds);
        }
    }

    public void SetTeethCavity(float state, bool silentUpdate)
    {
        Initialise();
        m_TeethMaterial?.SetFloat(ShaderProperties.Detail1Strength, 1f - state);
        // The shape grows while the detail fades: at state 0.25 the detail strength is 0.75 and
        // the shape weight 25.
        SetEveryTooth(CavityShape, state * Engine.Scene3D.Mesh.MaxBlendShapeWeight);
        ShineUnlessSilent(silentUpdate);
    }

    public void SetTeethPlaque(float state, bool silentUpdate)
    {
        Initialise();
        m_TeethMaterial?.SetFloat(ShaderProperties.Detail2Strength, 1f - state);
        ShineUnlessSilent(silentUpdate);
    }

    /// <summary>Flossing takes out the bits of food between the teeth, the biggest last.</summary>
    public void SetTeethFlossing(float state, bool silentUpdate)
    {
        Initialise();
        m_TeethMaterial?.SetFloat(ShaderProperties.Detail3Strength, 1f - state);
        ShineUnlessSilent(silentUpdate);
    }

    /// <summary>
    /// Takes a ready blend-shape weight, not a 0 to 1 state, so nothing scales it here.
    /// </summary>
    public void SetMouthCloseState(float weight) => SetEveryTooth(MouthClosedShape, weight);

    protected override void Awake() => Initialise();

    protected override void OnDestroy()
    {
        teethShine?.Stop();
        bracesShine?.Stop();
    }

    /// <summary>
    /// Runs once, from Awake or from the first setter call, whichever comes earlier; without the
    /// guard a later Awake would put the detail strengths back to 1 and wipe a look already set.
    /// </summary>
    private void Initialise()
    {
        if (isInitialized)
        {
            return;
        }
        isInitialized = true;
        m_TeethMaterial?.SetFloat(ShaderProperties.Detail1Strength, 1f);
        m_TeethMaterial?.SetFloat(ShaderProperties.Detail2Strength, 1f);
        m_TeethMaterial?.SetFloat(ShaderProperties.Detail3Strength, 1f);
        teethShine = new ShineSweep(m_TeethShineObject, m_TeethShineMaterial);
        bracesShine = new ShineSweep(m_BraceShineObject, m_TeethBracesShineMaterial);
        teethShine.Hide();
        bracesShine.Hide();
    }

    private void ShineUnlessSilent(bool silentUpdate)
    {
        if (!silentUpdate)
        {
            teethShine!.Play(0f, 1f, ShineSeconds);
        }
    }

    /// <summary>
    /// A renderer with only two shapes takes indices 0 and 1 and is skipped for the cavity shape,
    /// index 2.
    /// </summary>
    private void SetEveryTooth(int shape, float weight)
    {
        foreach (var renderer in m_TeethMeshRenderers)
        {
            ShapeWeights.Set(renderer, shape, weight);
        }
    }
}
