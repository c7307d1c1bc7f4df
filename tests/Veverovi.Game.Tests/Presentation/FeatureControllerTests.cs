/*
 * Drives the face, teeth, hair and eye controllers directly with progress values from 0 to 1 and
 * reads back the materials, blend shapes, transforms and particles they change. The builders at
 * the end of the class assemble small characters from quads and blank materials; those for the
 * face and hair also run one frame before handing them over. The second argument of the face and
 * hair setters is a silent flag: true restores a state at once, false acts as a press and may add
 * shine, growth over time or clippings. Several procedures share one material or mask, so the
 * order of calls within a test matters.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Tests;
using Veverovi.Game.Presentation.Controllers;

namespace Veverovi.Game.Tests.Presentation;

public sealed class FeatureControllerTests
{
    /// <summary>
    /// The three mask colours differ from each other, so reading the mask colour shows which stage
    /// the face has reached.
    /// </summary>
    private static readonly Color Mask1 = Color.FromHex("#110000");
    private static readonly Color Mask2 = Color.FromHex("#002200");
    private static readonly Color Mask3 = Color.FromHex("#000033");

    private readonly PresentationHost _host = new();

    /// <summary>
    /// One pass of the mask ends at offset -0.03 when progress is 0.5, halfway through the
    /// procedure. The stage moves on only at exactly 1: 0.999 still shows `Pimple` and its colour,
    /// while 1 switches to `SkinTexture` and the second colour.
    /// </summary>
    [Fact]
    public void Pimples_sweep_the_mask_twice_and_finishing_them_moves_the_mask_on()
    {
        var face = Face();

        face.SetPimplesState(0.5f, true);
        Assert.Equal(new Vector2(-0.03f, 0f), face.m_SkinMaterial!.GetTextureOffset(ShaderProperties.MaskMap));
        Assert.Equal(0.5f, face.m_SkinMaterial.GetFloat(ShaderProperties.Detail1Strength));

        face.SetPimplesState(0.999f, true);
        Assert.Equal((MaskState.Pimple, Mask1), (face.currentMask, face.m_SkinMaterial.GetColor(ShaderProperties.MaskColor)));
        face.SetPimplesState(1f, true);
        Assert.Equal((MaskState.SkinTexture, Mask2), (face.currentMask, face.m_SkinMaterial.GetColor(ShaderProperties.MaskColor)));

        // The stage is now `SkinTexture`, so the same 0.3 has different effects. From
        // `SetSkinColor` the mask offset reads -0.03, as at the end of a pass, while
        // `SetFaceTextureState`, the procedure this stage belongs to, brings it to 0.57.
        face.SetSkinColor(0.3f, true);
        Assert.Equal(new Vector2(-0.03f, 0f), face.m_SkinMaterial.GetTextureOffset(ShaderProperties.MaskMap), new Vector2Comparer());
        face.SetFaceTextureState(0.3f, true);
        Assert.Equal(new Vector2(0.57f, 0f), face.m_SkinMaterial.GetTextureOffset(ShaderProperties.MaskMap), new Vector2Comparer());
    }

    /// <summary>
    /// The texture is put on the skin before the first frame, and the controller then takes it off
    /// and remembers it. It is bound again at 0.2 and 0.7, inside the two passes, and is gone at
    /// 0.5, between them.
    /// </summary>
    [Fact]
    public void The_cream_texture_is_bound_only_while_the_mask_crosses_the_face()
    {
        var cream = new TextureHandle(7, 128, 16);
        var face = Face(skin => skin.SetTexture(ShaderProperties.MaskMap, cream));
        var skin = face.m_SkinMaterial!;
        Assert.False(skin.GetTexture(ShaderProperties.MaskMap).IsValid);

        face.SetPimplesState(0.2f, true);
        Assert.Equal(cream, skin.GetTexture(ShaderProperties.MaskMap));
        face.SetPimplesState(0.5f, true);
        Assert.False(skin.GetTexture(ShaderProperties.MaskMap).IsValid);
        face.SetPimplesState(0.7f, true);
        Assert.Equal(cream, skin.GetTexture(ShaderProperties.MaskMap));
    }

    /// <summary>
    /// The stage is that of the first unfinished procedure, not of the last call. A finished face
    /// texture leaves it at `Pimple` until the pimples are done too, and then it jumps straight to
    /// `SkinColor`. Taking the pimples back to 0.2 returns it to `Pimple`.
    /// </summary>
    [Fact]
    public void The_mask_stage_follows_the_procedures_whatever_order_they_are_restored_in()
    {
        var face = Face();

        face.SetFaceTextureState(1f, true);
        Assert.Equal(MaskState.Pimple, face.currentMask);
        face.SetPimplesState(1f, true);
        Assert.Equal((MaskState.SkinColor, Mask3), (face.currentMask, face.m_SkinMaterial!.GetColor(ShaderProperties.MaskColor)));
        face.SetPimplesState(0.2f, true);
        Assert.Equal(MaskState.Pimple, face.currentMask);
    }

    /// <summary>
    /// A cutoff of 1 hides the foam or braces and 0 shows them in full. It runs as 1 - 2v up to the
    /// middle and 2v - 1 after it, so v = 0.25 and v = 0.75 both give 0.5. Stubble stays at 1 until
    /// the foam covers it, then falls as 2 * (1 - v). Teeth straighten evenly over the whole range,
    /// as 100 * (1 - v).
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 1f, 100f)]
    [InlineData(0.25f, 1f, 0.5f, 0.5f, 75f)]
    [InlineData(0.5f, 1f, 0f, 0f, 50f)]
    [InlineData(0.75f, 0.5f, 0.5f, 0.5f, 25f)]
    [InlineData(1f, 0f, 1f, 1f, 0f)]
    public void Foam_and_braces_come_over_the_first_half_and_go_over_the_second(
        float v, float stubble, float foamCutoff, float bracesCutoff, float crooked)
    {
        var face = Face();
        var teeth = face.m_TeethRenderer!;

        face.SetShaveState(v, true);
        teeth.SetTeethAlignment(v, true);

        Assert.Equal(stubble, face.m_SkinMaterial!.GetFloat(ShaderProperties.Detail3Strength), 5);
        Assert.Equal(foamCutoff, face.m_FoamMaterial!.GetFloat(ShaderProperties.AlphaCutoff), 5);
        Assert.Equal(bracesCutoff, teeth.m_BracesMaterial!.GetFloat(ShaderProperties.AlphaCutoff), 5);
        Assert.Equal(crooked, teeth.m_TeethMeshRenderers[0].GetBlendShapeWeight(CharacterTeeth.CrookedShape), 4);
    }

    /// <summary>
    /// While the procedure is partly done, the skin keeps the dark colour as its base and the
    /// normal colour as its polish, and `PolishReach` says how far the polish has come. The shared
    /// material has no such split and simply blends between the two colours.
    /// </summary>
    [Fact]
    public void The_polish_spreads_down_the_face_and_make_up_comes_on_from_the_lips_so_half_done_shows_part_of_the_change()
    {
        var face = Face();
        var skin = face.m_SkinMaterial!;

        face.SetSkinColor(0.5f, true);
        face.SetMakeUpState(0.5f, true);
        Assert.Equal((face.m_DarkSkinColor, face.m_NormalSkinColor), (skin.GetColor(ShaderProperties.Color), skin.GetColor(ShaderProperties.PolishColor)));
        var halfway = skin.GetFloat(ShaderProperties.PolishReach);
        Assert.Equal(Color.Lerp(face.m_DarkSkinColor, face.m_NormalSkinColor, 0.5f), face.m_SkinSharedMaterial[0].GetColor(ShaderProperties.Color));
        // Only a band is required here, so the exact strength at half progress may change within
        // 0.2 to 0.5.
        Assert.InRange(skin.GetFloat(ShaderProperties.Detail3Strength), 0.2f, 0.5f);

        face.SetSkinColor(0.75f, true);
        Assert.True(skin.GetFloat(ShaderProperties.PolishReach) > halfway, "the polish spreads further as the procedure fills");
        face.SetSkinColor(1f, true);
        Assert.Equal(face.m_NormalSkinColor, skin.GetColor(ShaderProperties.Color));
        // Reach is 0 at both ends. Once finished, the normal colour becomes the base and no polish
        // is needed; at progress 0 the base is dark again. The reach alone cannot tell the two
        // apart.
        Assert.Equal(0f, skin.GetFloat(ShaderProperties.PolishReach));
        Assert.Equal(face.m_NormalSkinColor, face.m_SkinSharedMaterial[0].GetColor(ShaderProperties.Color));
        face.SetSkinColor(0f, true);
        Assert.Equal((face.m_DarkSkinColor, 0f), (skin.GetColor(ShaderProperties.Color), skin.GetFloat(ShaderProperties.PolishReach)));
    }

    /// <summary>
    /// The shine object's active state marks a running sweep. It must stay off after a silent call,
    /// be partway across 0.3 seconds after a press, and be switched off again by 0.65 seconds.
    /// </summary>
    [Fact]
    public void A_press_sweeps_a_shine_once_while_a_restore_stays_quiet()
    {
        var face = Face();
        var shineObject = face.m_FaceShineRenderer!.gameObject;

        face.SetPimplesState(0.2f, true);
        _host.Frame();
        Assert.False(shineObject.activeSelf);

        face.SetPimplesState(0.3f, false);
        _host.Run(0.3f);
        Assert.True(shineObject.activeSelf);
        Assert.InRange(face.m_SkinShineMaterial!.GetFloat(ShaderProperties.ShineLocation), 0.01f, 0.99f);
        _host.Run(0.35f);
        Assert.False(shineObject.activeSelf);
    }

    /// <summary>
    /// No setter is called: running time alone closes the mouth. It is nearly shut after 0.6
    /// seconds and fully open a second later. The teeth must have exactly the face's weight, or
    /// they would show through the closing lips.
    /// </summary>
    [Fact]
    public void The_mouth_closes_now_and_then_moving_face_and_teeth_together()
    {
        var face = Face();
        var teeth = face.m_TeethRenderer!.m_TeethMeshRenderers[0];

        _host.Run(0.6f);

        Assert.InRange(face.m_FaceRenderer!.GetBlendShapeWeight(CharacterFaceSkin.MouthClosedShape), 99f, 100f);
        Assert.Equal(face.m_FaceRenderer.GetBlendShapeWeight(0), teeth.GetBlendShapeWeight(CharacterTeeth.MouthClosedShape));
        _host.Run(1f);
        Assert.Equal(0f, face.m_FaceRenderer.GetBlendShapeWeight(0));
    }

    /// <summary>
    /// Each half is a blend of its own. 0.25 is halfway from black to white, and 0.75 is halfway
    /// from white to red. The particle material receives the same colour under its tint property,
    /// so clippings match the hair.
    /// </summary>
    [Fact]
    public void Dye_bleaches_over_the_first_half_and_colours_over_the_second()
    {
        var hair = Hair();
        (hair.m_StartColor, hair.m_BleachColor, hair.m_FinalColor) = (Color.Black, Color.White, new Color(1f, 0f, 0f));

        hair.SetHairColor(0.25f, true);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), hair.m_RawMaterial!.GetColor(ShaderProperties.Color));
        hair.SetHairColor(0.75f, true);
        Assert.Equal(new Color(1f, 0.5f, 0.5f), hair.m_RawMaterial.GetColor(ShaderProperties.Color));
        Assert.Equal(new Color(1f, 0.5f, 0.5f), hair.m_ParticleMaterial!.GetColor(ShaderProperties.TintColor));
    }

    /// <summary>
    /// A procedure started too early must not record progress. Cutting logs a message and stays at
    /// 0. Styling stays at 0 as well, though it still writes the cutoff of the final material.
    /// After a full transplant and cut, the same calls are accepted.
    /// </summary>
    [Fact]
    public void Cutting_and_styling_wait_for_the_procedures_before_them()
    {
        var hair = Hair();
        // Capturing has to begin before the first call, since the message is logged inside it.
        using var log = new LogCapture();

        hair.SetCuttingProgress(1f, true);
        Assert.Contains(log.Entries, entry => entry.Message == "Transplant Needed");
        Assert.Equal(0f, hair.m_CuttingProgress);

        hair.SetStyleProgress(0.5f, true);
        Assert.Equal(0.825f, hair.m_FinalMaterial!.GetFloat(ShaderProperties.AlphaCutoff), 5);
        Assert.Equal(0f, hair.m_StyleProgress);

        hair.SetTransplantProgress(1f, true);
        hair.SetCuttingProgress(1f, true);
        Assert.Equal(new Vector2(1f, 2.5f), hair.m_RawMaterial!.GetTextureScale(ShaderProperties.MainTex));
        hair.SetStyleProgress(0.5f, true);
        Assert.Equal((0.5f, 1f), (hair.m_StyleProgress, hair.m_RawMaterial.GetColor(ShaderProperties.Color).A));
        // By half styling, the vertical tiling has gone from 2.5 to 5 with the raw hair still
        // opaque. The raw hair then fades over the second half: 2 * (1 - 0.75) = 0.5.
        Assert.Equal(5f, hair.m_RawMaterial.GetTextureScale(ShaderProperties.MainTex).Y, 5);
        hair.SetStyleProgress(0.75f, true);
        Assert.Equal(0.5f, hair.m_RawMaterial.GetColor(ShaderProperties.Color).A, 5);
    }

    /// <summary>
    /// Length is stored as vertical tiling, 100 - 98 * progress, so a larger number means shorter
    /// hair: 0.5 gives 51 and 0.75 gives 26.5.
    /// </summary>
    [Fact]
    public void A_restored_transplant_sets_the_length_at_once_and_a_press_grows_it_with_an_overshoot()
    {
        var hair = Hair();
        hair.SetTransplantProgress(0.5f, true);
        Assert.Equal(51f, hair.m_RawMaterial!.GetTextureScale(ShaderProperties.MainTex).Y, 4);
        Assert.Equal(1f, hair.m_RawMaterial.GetColor(ShaderProperties.Color).A);

        hair.SetTransplantProgress(0.75f, false);
        // A press does not jump. The old tiling is still there right after the call, and time has
        // to run for the hair to grow.
        Assert.Equal(51f, hair.m_RawMaterial.GetTextureScale(ShaderProperties.MainTex).Y, 4);
        _host.Run(0.1f);
        // Growth first goes 0.015 past the target, to 0.765 and a tiling of 25.03, and settles
        // back at 26.5 after another 0.1 seconds.
        var overshoot = 100f - 98f * (0.75f + 0.015f);
        Assert.Equal(overshoot, hair.m_RawMaterial.GetTextureScale(ShaderProperties.MainTex).Y, 2);
        _host.Run(0.1f);
        Assert.Equal(26.5f, hair.m_RawMaterial.GetTextureScale(ShaderProperties.MainTex).Y, 2);
    }

    /// <summary>
    /// The number of clippings rises far more slowly than the multiplier: a hundredfold press
    /// throws ten times as many. The transplant is completed first because cutting is refused
    /// without it, and the silent cut to 0.2 shows that a restore throws none.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(10, 8)]
    [InlineData(100, 30)]
    public void Each_cut_press_throws_clippings_by_its_size(int multiplier, int clippings)
    {
        var hair = Hair();
        hair.cellAddMultiplier = () => multiplier;
        hair.SetTransplantProgress(1f, true);

        hair.SetCuttingProgress(0.2f, true);
        Assert.Equal(0, hair.m_HairParticle!.particleCount);
        hair.SetCuttingProgress(0.4f, false);

        Assert.Equal(clippings, hair.m_HairParticle.particleCount);
    }

    /// <summary>
    /// The eyeball turns by the eye's own `m_EyeSquint`, 20 degrees, between progress 0 and 1. The
    /// lid ends at -15 degrees, which reads as 345 once wrapped.
    /// </summary>
    [Fact]
    public void Glasses_clear_step_by_step_and_the_squint_turns_the_eyeball()
    {
        var eyes = Eyes(out var eye);
        eyes.SetGlassesLensState(0f);
        Assert.Equal(eyes.m_AbnormalGlasses, eyes.m_GlassesMaterial!.color);
        eyes.SetGlassesLensState(0.5f);
        Assert.Equal(Color.Lerp(eyes.m_AbnormalGlasses, eyes.m_NormalGlasses, 0.5f), eyes.m_GlassesMaterial.color);
        eyes.SetGlassesLensState(1f);
        Assert.Equal(eyes.m_NormalGlasses, eyes.m_GlassesMaterial.color);

        eyes.SetSquintState(0f);
        var squinting = eye.m_Eyeball!.localRotation;
        eyes.SetSquintState(1f);

        Assert.Equal(20f, Angle(squinting, eye.m_Eyeball.localRotation), 2);
        Assert.Equal(345f, EulerAngles.Wrap(eye.m_EyeLid!.localEulerAngles.X), 2);
    }

    /// <summary>
    /// Gives the smallest turn between two rotations, in degrees. The absolute value is needed
    /// because q and -q are the same rotation, and the clamp because rounding can push the dot
    /// product past 1, where `Acos` returns NaN. A dot product of 0.9848 gives about 20.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;

    /// <summary>
    /// Builds a head with teeth and skin, each on materials of its own so that a value can be
    /// traced to one controller. `prepareSkin` runs before the frame, which lets a test change the
    /// skin before the controller first sees it.
    /// </summary>
    private CharacterFaceSkin Face(Action<Material>? prepareSkin = null)
    {
        var head = new GameObject(_host.Host, "Head");
        var teeth = head.AddComponent<CharacterTeeth>();
        teeth.m_TeethMeshRenderers.Add(Skinned("Teeth"));
        (teeth.m_TeethMaterial, teeth.m_BracesMaterial) = (new Material("character"), new Material("character"));
        var face = head.AddComponent<CharacterFaceSkin>();
        (face.m_FaceRenderer, face.m_FaceShineRenderer, face.m_FoamRenderer) = (Skinned("Face"), Skinned("FaceShine"), Skinned("Foam"));
        (face.m_SkinMaterial, face.m_SkinShineMaterial, face.m_FoamMaterial) = (new Material("character"), new Material("character"), new Material("character"));
        prepareSkin?.Invoke(face.m_SkinMaterial);
        face.m_SkinSharedMaterial.Add(new Material("character"));
        face.m_TeethRenderer = teeth;
        (face.m_DarkSkinColor, face.m_NormalSkinColor) = (Color.FromHex("#806050"), Color.FromHex("#F0C0A0"));
        (face.m_Mask1Color, face.m_Mask2Color, face.m_Mask3Color) = (Mask1, Mask2, Mask3);
        _host.Frame();
        return face;
    }

    /// <summary>
    /// The controllers address blend shapes by index, so the names are free, but there must be
    /// enough shapes for the indices in use. The deltas are zero because tests read only weights.
    /// </summary>
    private SkinnedMeshRenderer Skinned(string name)
    {
        var mesh = TestCharacter.Quad(name);
        foreach (var shape in new[] { "a", "b", "c" })
        {
            mesh.AddBlendShape(new BlendShape(shape, new Vector3[4]));
        }
        var renderer = new GameObject(_host.Host, name).AddComponent<SkinnedMeshRenderer>();
        renderer.sharedMesh = mesh;
        return renderer;
    }

    /// <summary>
    /// Raw, final and particle materials are separate instances, since the tests check that each
    /// receives its own values.
    /// </summary>
    private CharacterHairView Hair()
    {
        var hair = new GameObject(_host.Host, "Hair").AddComponent<CharacterHairView>();
        (hair.m_RawMaterial, hair.m_FinalMaterial, hair.m_ParticleMaterial) = (new Material("hair"), new Material("hair"), new Material("hair"));
        hair.m_HairParticle = hair.gameObject.AddComponent<ParticleEmitter>();
        _host.Frame();
        return hair;
    }

    /// <summary>
    /// Places the look point three units in front of the head and shares it between the controls
    /// and the single eye. No frame is run, so the test calls the setters on components that have
    /// only been assembled.
    /// </summary>
    private CharacterEyesControls Eyes(out CharacterEye eye)
    {
        var head = new GameObject(_host.Host, "Head");
        var eyes = head.AddComponent<CharacterEyesControls>();
        var lookPoint = new GameObject(_host.Host, "LookPoint").transform;
        lookPoint.SetParent(head.transform, false);
        lookPoint.localPosition = new Vector3(0f, 0f, 3f);
        eyes.m_LookObject = lookPoint;
        eye = new GameObject(_host.Host, "EyeL").AddComponent<CharacterEye>();
        eye.transform.SetParent(head.transform, false);
        (eye.m_Eyeball, eye.m_EyeLid, eye.lookPointTransform, eye.m_EyeSquint) =
            (new GameObject(_host.Host, "Eyeball").transform, new GameObject(_host.Host, "Lid").transform, lookPoint, 20f);
        eyes.m_CharacterEyes.Add(eye);
        eyes.m_GlassesMaterial = new Material("glass");
        (eyes.m_NormalGlasses, eyes.m_AbnormalGlasses) = (Color.White, Color.FromHex("#808060"));
        return eyes;
    }

    /// <summary>
    /// Compares offsets with a tolerance of 0.0001, because blended floats rarely match exactly.
    /// The hash is constant since vectors that count as equal must not have different hashes.
    /// </summary>
    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;

        public int GetHashCode(Vector2 value) => 0;
    }
}
