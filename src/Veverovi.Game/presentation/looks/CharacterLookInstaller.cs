/*
 * Attaches the controllers and effects that a CharacterLook describes to a model's named parts and
 * returns them in a CharacterRig. Install finds the parts through one CharacterPartTree, adds a
 * feature controller where its part exists, and then has CreateEffect turn each listed effect into
 * a component. The controllers must come first, because face, hair, teeth and eye effects take
 * theirs from the rig. A missing controller is tolerated until an effect asks for it; then Need
 * throws and the install stops.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;
using Veverovi.Game.Presentation.Controllers;
using Veverovi.Game.Presentation.Effects;
using Veverovi.Game.Presentation.Morphs;
using Veverovi.Game.Presentation.Motion;

namespace Veverovi.Game.Presentation.Looks;

/// <summary>
/// Puts a look onto a built character: the feature controllers on the parts they drive, the motion and
/// treatment props, and for every element the effects its look lists, wired to their parts.
/// </summary>
public static class CharacterLookInstaller
{
    public const string LiteHairShader = Material.LitShader;
    /// <summary>
    /// In the head's local space: the look point lies three units along the head's own Z axis from
    /// between the eyes.
    /// </summary>
    private static readonly Vector3 LookAhead = new(0f, 0f, 3f);
    /// <summary>
    /// In world axes, as it is added to a world position; turning the character does not turn this
    /// offset.
    /// </summary>
    private static readonly Vector3 LaserSourceOffset = new(1.4f, 0.5f, 1.2f);
    private static readonly Color BottleColor = Color.FromHex("#EAF4FF");

    /// <summary>
    /// Meant to run once for each character, with the model in its rest pose: the helpers add new
    /// components on every call and measure the eyes and glasses where they stand.
    /// </summary>
    public static CharacterRig Install(GameObject root, CharacterLook look)
    {
        var parts = new CharacterPartTree(root, look.Name);
        var rig = new CharacterRig(look)
        {
            teeth = parts.Has(CharacterPartNames.Teeth) ? AddTeeth(parts) : null,
        };
        // Teeth are made before the face because the face skin keeps a reference to them; a model
        // without teeth passes null.
        rig.face = parts.Has(CharacterPartNames.Head) ? AddFace(parts, look, rig.teeth) : null;
        rig.hair = parts.Has(CharacterPartNames.Hair) ? AddHair(parts, look) : null;
        // Both eyes are required, since the look point, the drops and the laser are all placed
        // from the midpoint between them.
        if (parts.Has(CharacterPartNames.EyeLeft) && parts.Has(CharacterPartNames.EyeRight))
        {
            rig.eyes = AddEyes(parts, look);
            rig.eyeDrop = AddEyeDrop(parts, look);
            rig.eyeLaser = AddEyeLaser(parts, look);
        }
        rig.head = parts.Find(CharacterPartNames.Head)?.gameObject.AddComponent<CharacterHeadControls>();
        rig.glasses = parts.Has(CharacterPartNames.Glasses) ? AddGlassesControls(parts, look) : null;
        foreach (var (elementType, effects) in look.Elements)
        {
            // ToArray creates the effects at once, so a look that names an unavailable controller
            // or morph target fails here and not later, in play.
            rig.SetEffects(elementType, effects.Select(effect => CreateEffect(parts, rig, effect)).ToArray());
        }
        return rig;
    }

    private static CharacterTeeth AddTeeth(CharacterPartTree parts)
    {
        var teeth = parts.Require(CharacterPartNames.Teeth).gameObject.AddComponent<CharacterTeeth>();
        // A teeth part without a skinned mesh still gets its controller, just with no renderer
        // added to the list.
        if (parts.Optional<SkinnedMeshRenderer>(CharacterPartNames.Teeth) is { } teethMesh)
        {
            teeth.m_TeethMeshRenderers.Add(teethMesh);
        }
        teeth.m_TeethMaterial = parts.MaterialOf(CharacterPartNames.Teeth);
        // Braces and both shines are optional lookups, so a model without them leaves these
        // references null.
        teeth.m_BracesMaterial = parts.OptionalMaterial(CharacterPartNames.Braces);
        teeth.m_TeethShineObject = parts.Find(CharacterPartNames.TeethShine)?.gameObject;
        teeth.m_TeethShineMaterial = parts.OptionalMaterial(CharacterPartNames.TeethShine);
        teeth.m_BraceShineObject = parts.Find(CharacterPartNames.BracesShine)?.gameObject;
        teeth.m_TeethBracesShineMaterial = parts.OptionalMaterial(CharacterPartNames.BracesShine);
        return teeth;
    }

    private static CharacterFaceSkin AddFace(CharacterPartTree parts, CharacterLook look, CharacterTeeth? teeth)
    {
        // The controller sits on the head part, so Install calls this only for a model that has
        // one.
        var face = parts.Require(CharacterPartNames.Head).gameObject.AddComponent<CharacterFaceSkin>();
        face.m_FaceRenderer = parts.Optional<SkinnedMeshRenderer>(CharacterPartNames.Head);
        face.m_FaceShineRenderer = parts.Optional<SkinnedMeshRenderer>(CharacterPartNames.FaceShine);
        face.m_FoamRenderer = parts.Optional<SkinnedMeshRenderer>(CharacterPartNames.Foam);
        face.m_TeethRenderer = teeth;
        face.SmilingFace = parts.Find(CharacterPartNames.SmilingFace)?.gameObject;
        face.m_SkinMaterial = parts.MaterialOf(CharacterPartNames.Head);
        face.m_SkinShineMaterial = parts.OptionalMaterial(CharacterPartNames.FaceShine);
        face.m_FoamMaterial = parts.OptionalMaterial(CharacterPartNames.Foam);
        foreach (var skinPart in new[] { CharacterPartNames.Neck, CharacterPartNames.Ears })
        {
            // Neck and ears often can share the head's material; the reference check keeps that
            // material out of the shared list, which then holds only skin materials other than the
            // head's own.
            if (parts.OptionalMaterial(skinPart) is { } skin && !ReferenceEquals(skin, face.m_SkinMaterial))
            {
                face.m_SkinSharedMaterial.Add(skin);
            }
        }
        face.m_DarkSkinColor = look.DarkSkin;
        face.m_NormalSkinColor = look.NormalSkin;
        (face.m_Mask1Color, face.m_Mask2Color, face.m_Mask3Color) = (look.MaskColors[0], look.MaskColors[1], look.MaskColors[2]);
        return face;
    }

    private static CharacterHairView AddHair(CharacterPartTree parts, CharacterLook look)
    {
        var hairPart = parts.Require(CharacterPartNames.Hair);
        var hair = hairPart.gameObject.AddComponent<CharacterHairView>();
        hair.m_RawMaterial = parts.MaterialOf(CharacterPartNames.Hair);
        hair.m_FinalMaterial = parts.OptionalMaterial(CharacterPartNames.HairStyled);
        // An emitter that came with the model wins; one is made only when the model has none.
        hair.m_HairParticle = parts.Optional<ParticleEmitter>(CharacterPartNames.HairParticles) ?? AddHairParticles(parts, hairPart);
        hair.m_StartColor = look.HairStart;
        hair.m_BleachColor = look.HairBleach;
        hair.m_FinalColor = look.HairFinal;
        hair.m_InitialAlpha = look.HairInitialAlpha;
        hair.SetRawForm(look.HairRawForm);
        hair.m_HairLengthRange = look.HairLengthRange;
        hair.m_HairCutLength = look.HairCutLength;
        // The starting state is applied after the materials, colours and ranges are assigned, so
        // these calls find the look's values instead of the component's defaults.
        hair.SetHairColor(0f, true);
        // Progress 1 is the finished end of a procedure: a character whose look starts with grown
        // hair skips to it at once, and the cut below follows the growth.
        if (look.HairGrownAtStart)
        {
            hair.SetTransplantProgress(1f, true);
        }
        if (look.HairCutAtStart)
        {
            hair.SetCuttingProgress(1f, true);
        }
        // Must follow the material assignments above, because it reads both materials back from
        // the hair view.
        AddHairOptimization(hairPart.gameObject, hair);
        return hair;
    }

    /// <summary>Clippings that fall from the hair when it is cut or styled.</summary>
    private static ParticleEmitter AddHairParticles(CharacterPartTree parts, Transform hairPart)
    {
        // Ensure supplies the node under the hair part, so the position and tilt below are
        // relative to the hair and follow it.
        var emitter = parts.Ensure(CharacterPartNames.HairParticles, hairPart).gameObject.AddComponent<ParticleEmitter>();
        emitter.transform.localPosition = new Vector3(0f, 0.6f, 0.4f);
        emitter.transform.localEulerAngles = new Vector3(-70f, 0f, 0f);
        (emitter.lifetime, emitter.startSpeed, emitter.startSize, emitter.coneAngle) = (1.2f, 1.6f, 0.05f, 70f);
        // Gravity outweighs the launch: a clipping thrown straight up at 1.6 for 1.2 seconds rises
        // 1.92 units but falls 2.88, ending 0.96 below its start.
        emitter.gravity = new Vector3(0f, -4f, 0f);
        return emitter;
    }

    private static void AddHairOptimization(GameObject hairObject, CharacterHairView hair)
    {
        var optimization = hairObject.AddComponent<CharactersHairOptimization>();
        // OfType drops a null entry, which occurs when the model has no styled hair material.
        foreach (var material in new[] { hair.m_RawMaterial, hair.m_FinalMaterial }.OfType<Material>())
        {
            // The two lists are paired by index, so each material must be added together with its
            // shader.
            optimization.materialsToUpdateShader.Add(material);
            optimization.shadersToUseForOptimization.Add(LiteHairShader);
        }
    }

    private static CharacterEyesControls AddEyes(CharacterPartTree parts, CharacterLook look)
    {
        // A model without a head part carries the eye controller on its root, and the look point
        // is then measured in the root's space.
        var head = parts.Find(CharacterPartNames.Head) ?? parts.root.transform;
        var eyes = head.gameObject.AddComponent<CharacterEyesControls>();
        var left = parts.Require(CharacterPartNames.EyeLeft);
        var right = parts.Require(CharacterPartNames.EyeRight);
        var lookPoint = parts.Ensure(CharacterPartNames.LookPoint, head);
        // The midpoint is converted from world to head space before the offset is added, because
        // localPosition is read in that space. With the midpoint at (0, 0.5, 0.4) in the head, the
        // look point lands at (0, 0.5, 3.4).
        lookPoint.localPosition = head.InverseTransformPoint((left.position + right.position) / 2f) + LookAhead;
        eyes.m_LookObject = lookPoint;
        // Both eyes are given the same look point, so moving that one transform directs the pair;
        // the left eye goes into the list first.
        eyes.m_CharacterEyes.Add(AddEye(parts, look, left, CharacterPartNames.EyeballLeft, CharacterPartNames.EyeLidLeft, CharacterPartNames.BrowLeft, lookPoint));
        eyes.m_CharacterEyes.Add(AddEye(parts, look, right, CharacterPartNames.EyeballRight, CharacterPartNames.EyeLidRight, CharacterPartNames.BrowRight, lookPoint));
        eyes.m_EyeBallMaterial = parts.OptionalMaterial(CharacterPartNames.EyeballLeft);
        eyes.m_GlassesObject = parts.Find(CharacterPartNames.Glasses)?.gameObject;
        eyes.m_GlassesMaterial = parts.OptionalMaterial(CharacterPartNames.Glasses);
        eyes.m_NormalGlasses = look.NormalGlasses;
        eyes.m_AbnormalGlasses = look.AbnormalGlasses;
        return eyes;
    }

    /// <summary>Each eye turns toward the nose when squinting, so the sign of its turn follows its side of the face.</summary>
    private static CharacterEye AddEye(
        CharacterPartTree parts, CharacterLook look, Transform eyeNode, string eyeball, string lid, string brow, Transform lookPoint)
    {
        var eye = eyeNode.gameObject.AddComponent<CharacterEye>();
        // Eyeball, lid and brow are looked up with Find, so a model may leave any of them out and
        // the field stays null.
        eye.m_Eyeball = parts.Find(eyeball);
        eye.m_EyeLid = parts.Find(lid);
        eye.m_EyeBrow = parts.Find(brow);
        eye.lookPointTransform = lookPoint;
        eye.m_EyeLidMaxAngle = look.LidMaxAngle;
        // For a squint of 15 degrees, an eye at local X 0.3 gets -15 and one at -0.3 gets 15; an X
        // of exactly 0 counts as the positive side. This relies on the eye nodes' parent being
        // centred on the face.
        eye.m_EyeSquint = eyeNode.localPosition.X >= 0f ? -look.SquintDegrees : look.SquintDegrees;
        return eye;
    }

    private static CharacterGlassesControls AddGlassesControls(CharacterPartTree parts, CharacterLook look)
    {
        var glasses = parts.Require(CharacterPartNames.Glasses);
        var controls = glasses.gameObject.AddComponent<CharacterGlassesControls>();
        // The look stores a lift relative to rest, while the controller takes a final pose, so the
        // two are summed here. A resting height of 1.2 with a lift of 0.3 gives 1.5; moving the
        // glasses before this runs would shift the result.
        controls.positionWithLaser = glasses.localPosition + look.GlassesLiftPosition;
        controls.rotationXWithLaser = glasses.localEulerAngles.X + look.GlassesLiftPitch;
        return controls;
    }

    /// <summary>A small bottle that hangs beside the head, hidden until an eye procedure gets drops.</summary>
    private static EyeDrop AddEyeDrop(CharacterPartTree parts, CharacterLook look)
    {
        var head = parts.Find(CharacterPartNames.Head) ?? parts.root.transform;
        var eyeLeft = parts.Require(CharacterPartNames.EyeLeft);
        var eyeRight = parts.Require(CharacterPartNames.EyeRight);
        // The eyes' midpoint in head space, from which both the bottle's height and its working
        // depth are taken.
        var eyesLocal = head.InverseTransformPoint((eyeLeft.position + eyeRight.position) / 2f);
        var container = parts.Ensure(CharacterPartNames.EyeDrop, head);
        // Beside the head and 0.7 above eye level; the container is the head's child, so it moves
        // along with the head.
        container.localPosition = new Vector3(EyeDrop.SideOffset, eyesLocal.Y + 0.7f, 0f);
        var bottle = parts.Ensure(CharacterPartNames.Dropper, container);
        bottle.gameObject.AddComponent<MeshFilter>().mesh = PropMeshes.Box("eye drop bottle", new Vector3(0.16f, 0.34f, 0.16f));
        // A new material for each character, so tinting one bottle leaves the others alone. The
        // renderer and the EyeDrop hold the same instance, which lets a colour set through the
        // EyeDrop show on the bottle.
        var material = new Material(Material.LitShader) { color = BottleColor };
        bottle.gameObject.AddComponent<MeshRenderer>().sharedMaterial = material;
        var drop = container.gameObject.AddComponent<EyeDrop>();
        drop.dropperContainer = container;
        drop.dropper = bottle;
        // 0.6 in front of the eyes along the head's Z axis.
        drop.depth = eyesLocal.Z + 0.6f;
        drop.m_Eyes.AddRange([eyeLeft, eyeRight]);
        drop.eyeDropMaterial = material;
        // The laser gets the same colours in the same order, so an index means the same treatment
        // for either tool.
        drop.m_Colors.AddRange(look.TreatmentColors);
        return drop;
    }

    /// <summary>A beam from beside the head onto the eyes, with sparks where it lands.</summary>
    private static EyeLaser AddEyeLaser(CharacterPartTree parts, CharacterLook look)
    {
        var eyeLeft = parts.Require(CharacterPartNames.EyeLeft);
        var eyeRight = parts.Require(CharacterPartNames.EyeRight);
        // Kept in world space, unlike the eye drops' midpoint, because the beam's end points are
        // built from it directly.
        var eyesCentre = (eyeLeft.position + eyeRight.position) / 2f;
        var laserNode = parts.Ensure(CharacterPartNames.Laser, parts.root.transform);
        var line = laserNode.gameObject.AddComponent<LineRenderer>();
        // One point for the source and one for the eyes; the count comes first so that both
        // indexes exist when they are set.
        line.positionCount = 2;
        line.width = 0.025f;
        line.SetPosition(EyeLaser.SourcePoint, eyesCentre + LaserSourceOffset);
        line.SetPosition(EyeLaser.EyePoint, eyesCentre);
        // Sparks at 60 a second that live 0.25 seconds keep about 15 in the air at a time.
        var sparks = parts.Ensure(CharacterPartNames.Sparks, parts.root.transform).gameObject.AddComponent<ParticleEmitter>();
        (sparks.emissionRate, sparks.lifetime, sparks.startSpeed, sparks.startSize, sparks.coneAngle) = (60f, 0.25f, 1.2f, 0.03f, 180f);
        var laser = parts.root.AddComponent<EyeLaser>();
        laser.m_Laser = line;
        laser.m_Sparks = sparks;
        laser.m_Eyes.AddRange([eyeLeft, eyeRight]);
        laser.m_LaserColors.AddRange(look.TreatmentColors);
        return laser;
    }

    /// <summary>
    /// Chooses the component by the look's kind and fills it from the fields that kind uses. Part
    /// kinds resolve their material, renderer or transform by part name; feature kinds take a
    /// controller from the rig and cast FeatureType to their own enum, so the same number means
    /// different things under different kinds. A new kind needs its own arm here, or the default
    /// arm throws.
    /// </summary>
    private static BaseEffectTransition CreateEffect(CharacterPartTree parts, CharacterRig rig, EffectLook look)
    {
        BaseEffectTransition effect = look.Kind switch
        {
            EffectKind.Reveal => Add<MaterialProperty>(parts, look).With(e => e.material = parts.MaterialOf(look.Part)),
            EffectKind.Float => Add<MaterialFloatTransitionEffect>(parts, look).With(e =>
                (e.material, e.propertyName, e.range) = (parts.MaterialOf(look.Part), look.Property, look.Range)),
            EffectKind.Color => Add<MaterialColorTransitionEffect>(parts, look).With(e =>
                (e.material, e.propertyName, e.startColor, e.endColor) = (parts.MaterialOf(look.Part), look.Property, look.FromColor, look.ToColor)),
            EffectKind.Offset => Add<MaterialOffsetTransitionEffect>(parts, look).With(e =>
                (e.material, e.propertyName, e.startOffset, e.endOffset) = (parts.MaterialOf(look.Part), look.Property, look.FromOffset, look.ToOffset)),
            EffectKind.BlendShape => Add<BlendShapeTransitionEffect>(parts, look).With(e =>
                (e.skinnedMeshRenderer, e.blendShapeIndex) = (parts.Require<SkinnedMeshRenderer>(look.Part), look.Shape)),
            EffectKind.Transform => Add<TransformTransitionEffect>(parts, look).With(e =>
                (e.target, e.startPose, e.endPose) = (parts.Require(look.Part), look.FromPose, look.ToPose)),
            EffectKind.Show => Add<ActivationTransitionEffect>(parts, look).With(e =>
                (e.target, e.threshold, e.hideAtThreshold) = (parts.Require(look.Part).gameObject, look.Threshold, look.Hide)),
            EffectKind.Particles => Add<ParticleBurstTransitionEffect>(parts, look).With(e =>
                (e.emitter, e.count) = (parts.Require<ParticleEmitter>(look.Part), look.Count)),
            EffectKind.Morph => Add<MeshTransformationTransitionEffect>(parts, look).With(e =>
                (e.m_HairTransformation, e.m_MeshIndex) = (RequireMorphTarget(parts, look), look.Target)),
            EffectKind.Face => Add<FaceTransitionEffect>(parts, look).With(e =>
                (e.type, e.characterFaceSkin) = ((FaceEffectType)look.FeatureType, Need(rig.face, rig, CharacterPartNames.Head))),
            EffectKind.Hair => Add<HairTransitionEffectV2>(parts, look).With(e =>
                (e.type, e.characterHairView) = ((HairEffectType)look.FeatureType, Need(rig.hair, rig, CharacterPartNames.Hair))),
            EffectKind.Teeth => Add<TeethTransitionEffect>(parts, look).With(e =>
                (e.type, e.characterFaceSkin) = ((TeethEffectType)look.FeatureType, Need(rig.teeth, rig, CharacterPartNames.Teeth))),
            EffectKind.Eyes => Add<EyesTransitionEffect>(parts, look).With(e =>
            {
                (e.type, e.eyesControls) = ((EyesEffectType)look.FeatureType, Need(rig.eyes, rig, CharacterPartNames.EyeLeft));
                (e.isUsingLaser, e.m_EyeLaser, e.m_EyeDrop) = (rig.look.UseLaser, rig.eyeLaser, rig.eyeDrop);
            }),
            _ => throw new InvalidOperationException($"{rig.look.Name}: no effect of kind {look.Kind}"),
        };
        // Set once here for every kind, so an arm of the switch need not deal with the curve.
        effect.curve = look.Curve;
        return effect;
    }

    /// <summary>Part effects sit on their part; feature effects on the character itself.</summary>
    private static T Add<T>(CharacterPartTree parts, EffectLook look) where T : BaseEffectTransition =>
        (look.Part.Length == 0 ? parts.root : parts.Require(look.Part).gameObject).AddComponent<T>();

    /// <summary>
    /// Hands the same effect back so that adding and configuring stay one expression in a switch
    /// arm, while T keeps the concrete type whose properties the lambda sets.
    /// </summary>
    private static T With<T>(this T effect, Action<T> configure)
    {
        configure(effect);
        return effect;
    }

    private static MeshTransformation RequireMorphTarget(CharacterPartTree parts, EffectLook look)
    {
        var morph = parts.Require<MeshTransformation>(look.Part);
        // Indexes count from 0, so with three morph targets 2 is the last that passes and 3
        // throws. Checking at install names the part at fault before the effect ever runs.
        if (look.Target >= morph.destinationMeshes.Count)
        {
            throw new InvalidOperationException($"part '{look.Part}' has {morph.destinationMeshes.Count} morph targets, not one at {look.Target}");
        }
        return morph;
    }

    /// <summary>
    /// Install leaves a controller null when the model lacks its part; an effect that depends on it
    /// turns that null into an error naming the character and the part.
    /// </summary>
    private static T Need<T>(T? controller, CharacterRig rig, string part) where T : class =>
        controller ?? throw new InvalidOperationException($"{rig.look.Name}: its look drives part '{part}', which the model lacks");
}
