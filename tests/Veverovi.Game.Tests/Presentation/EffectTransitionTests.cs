/*
 * Checks how effect components turn a cell count into something visible: a material float, a
 * cutoff, a blend shape weight, an eye effect or a pose. The usual path is to set `MaxCell` and
 * `CurrentTotalCell`, call `UpdateProgress`, then read the material, renderer or component the
 * effect drives. The argument of `UpdateProgress` is a silent flag: true applies the look without
 * starting the laser or the drops. The animation case sets `Progress` directly, and the hair case
 * reads a total combined from two parts. Components are configured before a host frame runs, so
 * that they start with their references in place.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;
using Veverovi.Game.Economy;
using Veverovi.Game.Presentation.Animation;
using Veverovi.Game.Presentation.Controllers;
using Veverovi.Game.Presentation.Effects;
using Veverovi.Game.Presentation.Motion;

namespace Veverovi.Game.Tests.Presentation;

public sealed class EffectTransitionTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so objects and frames on this host
    /// do not carry over between cases.
    /// </summary>
    private readonly PresentationHost _host = new();

    /// <summary>
    /// Signs are dropped before dividing: -250 of -1000 is written back as 250 and gives 0.25. 1500
    /// of 1000 is cut to 1000 and gives 1. A limit of 0 counts as finished, so 0 of 0 gives 1.
    /// </summary>
    [Theory]
    [InlineData(1500, 1000, 1000, 1f)]
    [InlineData(-250, 1000, 250, 0.25f)]
    [InlineData(-250, -1000, 250, 0.25f)]
    [InlineData(0, 0, 0, 1f)]
    public void Counts_are_taken_by_absolute_value_and_clamped_to_the_limit(long current, long max, long writtenBack, float progress)
    {
        var (effect, material) = FloatEffect(AnimationCurve.Linear);
        effect.MaxCell = max;
        effect.CurrentTotalCell = current;

        effect.UpdateProgress(true);

        Assert.Equal(writtenBack, effect.CurrentTotalCell);
        Assert.Equal(progress, material.GetFloat("_Detail1Strength"), 5);
    }

    /// <summary>
    /// The two keys, with end slopes 0 and 2, describe t squared. Half full therefore gives
    /// `currentProgress` 0.25, and the second pass through the curve puts 0.0625 on the material. A
    /// linear curve could not show this, because applying it twice changes nothing.
    /// </summary>
    [Fact]
    public void The_curve_shapes_the_progress_twice_and_a_fresh_effect_shows_the_finished_look()
    {
        var squared = new AnimationCurve([new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2f, 2f)]);
        var (effect, material) = FloatEffect(squared);
        // No count has been set at this point, so the 1 comes from the frame run inside
        // `FloatEffect`.
        Assert.Equal(1f, material.GetFloat("_Detail1Strength"), 5);

        effect.MaxCell = 10;
        effect.CurrentTotalCell = 5;
        effect.UpdateProgress(true);

        var once = squared.Evaluate(0.5f);
        Assert.Equal(once, effect.currentProgress, 5);
        Assert.Equal(squared.Evaluate(once), material.GetFloat("_Detail1Strength"), 5);
        Assert.NotEqual(once, effect.curveValue, 3);
    }

    /// <summary>
    /// Cutoff is 1.01 - 1.02 * fill and weight is 100 * (1 - fill): 5 of 10 gives 0.5 and 50. The
    /// cutoff passes 0 and 1 by 0.01 at the ends, so alpha values of exactly 0 or 1 do not sit on
    /// the threshold.
    /// </summary>
    [Theory]
    [InlineData(0, 1.01f, 100f)]
    [InlineData(5, 0.5f, 50f)]
    [InlineData(10, -0.01f, 0f)]
    public void Reveal_cutoff_and_blend_shape_follow_the_fill(long cells, float cutoff, float weight)
    {
        var part = new GameObject(_host.Host, "Coat");
        var material = new Material("character");
        var reveal = part.AddComponent<MaterialProperty>();
        reveal.material = material;
        var mesh = TestCharacter.Quad("coat");
        // The deltas are zero because only the weight is read, never the deformed shape.
        mesh.AddBlendShape(new BlendShape("bulky", new System.Numerics.Vector3[4]));
        var skinned = part.AddComponent<SkinnedMeshRenderer>();
        skinned.sharedMesh = mesh;
        var shape = part.AddComponent<BlendShapeTransitionEffect>();
        shape.skinnedMeshRenderer = skinned;
        _host.Frame();
        Assert.Equal(0f, skinned.GetBlendShapeWeight(0));

        foreach (var effect in new BaseEffectTransition[] { reveal, shape })
        {
            effect.MaxCell = 10;
            effect.CurrentTotalCell = cells;
            effect.UpdateProgress(true);
        }

        Assert.Equal(cutoff, material.GetFloat(PartCutOffMaterialProperty.CutoffProperty), 4);
        Assert.Equal(weight, skinned.GetBlendShapeWeight(0), 4);
    }

    /// <summary>
    /// 42 matches no handled `FaceEffectType`. The effect must still compute 3 / 10 = 0.3 without
    /// throwing, and must leave the skin's floats as they were, even on an audible update.
    /// </summary>
    [Fact]
    public void A_feature_effect_of_an_unknown_type_keeps_its_numbers_and_changes_nothing()
    {
        var face = new GameObject(_host.Host, "Head").AddComponent<CharacterFaceSkin>();
        face.m_SkinMaterial = new Material("character");
        var effect = face.gameObject.AddComponent<FaceTransitionEffect>();
        (effect.type, effect.characterFaceSkin) = ((FaceEffectType)42, face);
        _host.Frame();
        // `ToDictionary` takes a snapshot. Holding on to `Floats` itself could compare the
        // collection with itself and pass whatever the effect wrote.
        var before = face.m_SkinMaterial.Floats.ToDictionary();

        effect.MaxCell = 10;
        effect.CurrentTotalCell = 3;
        effect.UpdateProgress(false);

        Assert.Equal(0.3f, effect.curveValue, 5);
        Assert.Equal(before, face.m_SkinMaterial.Floats.ToDictionary());
    }

    /// <summary>
    /// Sound and particles need both conditions: the update is not silent, and `isUsingLaser` picks
    /// which of the two runs. The squint is applied in every row, as 1 - 4 / 10 = 0.6, so a silent
    /// restore still shows the right eyes.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void An_audible_eye_update_plays_the_laser_or_the_drop_in_the_procedure_colour(bool silent, bool usingLaser)
    {
        var root = new GameObject(_host.Host, "Eyes");
        var eyes = root.AddComponent<CharacterEyesControls>();
        var laser = root.AddComponent<EyeLaser>();
        laser.m_Laser = new GameObject(_host.Host, "Laser").AddComponent<LineRenderer>();
        laser.m_Eyes.Add(root.transform);
        // Only index 2 is not black, here and in the drop colours below, so picking the colour of
        // another procedure fails the colour check.
        laser.m_LaserColors.AddRange([Color.Black, Color.Black, Color.FromHex("#FF0000"), Color.Black]);
        var container = new GameObject(_host.Host, "EyeDrop");
        var drop = container.AddComponent<EyeDrop>();
        drop.dropperContainer = container.transform;
        drop.dropper = new GameObject(_host.Host, "Dropper").transform;
        drop.m_Eyes.AddRange([root.transform, root.transform]);
        drop.eyeDropMaterial = new Material("lit");
        drop.m_Colors.AddRange([Color.Black, Color.Black, Color.FromHex("#00FF00"), Color.Black]);
        var effect = root.AddComponent<EyesTransitionEffect>();
        (effect.type, effect.eyesControls, effect.m_EyeLaser, effect.m_EyeDrop, effect.isUsingLaser) =
            (EyesEffectType.Squint, eyes, laser, drop, usingLaser);
        _host.Frame();

        effect.MaxCell = 10;
        effect.CurrentTotalCell = 4;
        effect.UpdateProgress(silent);

        Assert.Equal(0.6f, eyes.squint, 5);
        Assert.Equal(!silent && usingLaser, !laser.isPaused);
        Assert.Equal(!silent && !usingLaser, drop.isPlaying);
        if (!silent)
        {
            Assert.Equal(usingLaser ? Color.FromHex("#FF0000") : Color.FromHex("#00FF00"), usingLaser ? laser.m_Laser.color : drop.eyeDropMaterial.color);
        }
    }

    /// <summary>
    /// The track rises from 0 to 2 in Y, so progress 0.25 puts the target at 0.5. The checks depend
    /// on moving the target by hand between assignments, which reveals whether an assignment played
    /// the clip again.
    /// </summary>
    [Fact]
    public void An_animation_transition_plays_only_changes_and_restores_its_pose_when_shown_again()
    {
        var holder = new GameObject(_host.Host, "Cavity");
        var target = new GameObject(_host.Host, "Tooth").transform;
        var player = holder.AddComponent<ClipPlayer>();
        player.AddState("Decay", new AnimationClip(new TransformTrack(target,
            [(0f, TransformPose.Identity), (1f, TransformPose.Identity with { position = new System.Numerics.Vector3(0f, 2f, 0f) })])));
        var transition = holder.AddComponent<AnimationTransition>();
        transition.stateName = "Decay";
        _host.Frame();

        transition.Progress = 0.5f;
        // Undoes the pose, so that a replay caused by assigning 0.5 a second time would show up as
        // a Y other than 0.
        target.localPosition = System.Numerics.Vector3.Zero;
        transition.Progress = 0.5f;
        Assert.Equal(0f, target.localPosition.Y);

        // While the holder is inactive, a new value is kept but not played. Activating it again
        // applies the kept 0.25.
        holder.SetActive(false);
        transition.Progress = 0.25f;
        Assert.Equal(0f, target.localPosition.Y);
        holder.SetActive(true);
        Assert.Equal(0.5f, target.localPosition.Y, 5);
    }

    /// <summary>
    /// Each part adds its own fill scaled into its range: partA is full and adds 0.6, partB is half
    /// full and adds 0.5 * 0.4 = 0.2, which makes 0.8.
    /// </summary>
    [Fact]
    public void Hair_parts_share_one_animation_by_their_ranges()
    {
        var hair = new GameObject(_host.Host, "Hair");
        var partA = hair.AddComponent<HairPartTransitionEffect>();
        partA.range = new System.Numerics.Vector2(0f, 0.6f);
        var partB = hair.AddComponent<HairPartTransitionEffect>();
        partB.range = new System.Numerics.Vector2(0f, 0.4f);
        var shared = hair.AddComponent<HairTransitionEffect>();
        shared.parts.AddRange([partA, partB]);
        _host.Frame();

        partA.MaxCell = 10;
        partA.CurrentTotalCell = 10;
        partA.UpdateProgress(true);
        partB.MaxCell = 10;
        partB.CurrentTotalCell = 5;
        partB.UpdateProgress(true);
        // The shared total is read only after a further frame has run.
        _host.Frame();

        Assert.Equal(0.8f, shared.totalProgress, 5);
    }

    /// <summary>
    /// Fields are assigned before the frame, so the effect starts with its material, property and
    /// curve. The material is returned because that is where the result appears.
    /// </summary>
    private (MaterialFloatTransitionEffect, Material) FloatEffect(AnimationCurve curve)
    {
        var material = new Material("character");
        var effect = new GameObject(_host.Host, "Head").AddComponent<MaterialFloatTransitionEffect>();
        (effect.material, effect.propertyName, effect.curve) = (material, "_Detail1Strength", curve);
        _host.Frame();
        return (effect, material);
    }
}
