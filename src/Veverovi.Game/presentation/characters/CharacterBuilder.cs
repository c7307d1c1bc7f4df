/*
 * Turns a CharacterDesign into a CharacterModel by filling one flat list of named parts that refer
 * to their parents by name. Build creates the textures and skin materials first, because the later
 * steps share them, then adds the body and clothes under the root and the face, teeth, eyes, hair
 * and glasses under the head. Each part is added after its parent. Shapes that change during play
 * are blend shapes or separate meshes made here up front, and optional parts depend on the
 * design's flags.
 */
using System.Numerics;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scene3D;
using Veverovi.Game.Presentation.Characters.Modelling;
using Veverovi.Game.Presentation.Characters.Textures;
using P = Veverovi.Game.Presentation.Looks.CharacterPartNames;

namespace Veverovi.Game.Presentation.Characters;

/// <summary>
/// Builds a character from its design: every mesh with its blend shapes and morph targets, the
/// generated textures and the materials in their starting state, arranged as named parts.
/// </summary>
public sealed class CharacterBuilder
{
    /// <summary>Where the head's centre sits above the base of the bust.</summary>
    public static readonly Vector3 HeadCentre = new(0f, 1.62f, 0.04f);

    /// <summary>How far in front of the face the eyes' look target rests.</summary>
    public const float LookDistance = 3f;

    private readonly IRenderer _renderer;
    /// <summary>
    /// Filled by the Add helpers during one Build and cleared at the start of the next, so one
    /// builder must not run two builds at the same time.
    /// </summary>
    private readonly List<CharacterPart> _parts = [];

    public CharacterBuilder(IRenderer renderer)
    {
        _renderer = renderer;
    }

    /// <summary>
    /// An index outside the designs throws from CharacterDesigns.Get before anything is built.
    /// </summary>
    public static CharacterModel Build(IRenderer renderer, int characterIndex) =>
        new CharacterBuilder(renderer).Build(CharacterDesigns.Get(characterIndex));

    public CharacterModel Build(CharacterDesign design)
    {
        _parts.Clear();
        var textures = CharacterTextures.Create(_renderer, design);
        var skin = CharacterMaterials.Skin(design, textures);
        var plainSkin = CharacterMaterials.PlainSkin(design);

        Add(P.Root, null, Vector3.Zero);
        Add(P.Body, P.Root, Vector3.Zero, ClothesBuilder.Body().ToMesh(P.Body), plainSkin);
        foreach (var garment in design.Clothes)
        {
            // The garment's kind names both part and mesh, so a design should list a kind only
            // once; a second Coat would give two parts the same name.
            var name = garment.Kind.ToString();
            Add(name, P.Root, Vector3.Zero, ClothesBuilder.Build(design, garment).ToMesh(name), CharacterMaterials.Cloth(garment, textures));
        }
        Add(P.Head, P.Root, HeadCentre);
        AddFace(design, textures, skin);
        AddTeeth(design, textures);
        AddEyes(design, textures, plainSkin);
        var hairShapes = AddHair(design, textures);
        AddGlasses(design);
        // The spread copies the list, so clearing _parts in a later Build leaves this model's
        // parts alone. The two skin materials cover the face, smiling face, body and eyelids, so a
        // change of skin tone has to reach both.
        return new CharacterModel(design, [.. _parts], hairShapes) { SkinMaterials = [skin, plainSkin] };
    }

    private void AddFace(CharacterDesign design, CharacterTextures textures, Material skin)
    {
        var face = HeadBuilder.Build(design, FacePose.Resting).ToMesh(P.Face);
        // Shape 0 must be the closed mouth and shape 1 the smile, matching the order of names in
        // P.FaceShapes.
        BlendShapes.Add(face, P.FaceShapes[0], HeadBuilder.Build(design, FacePose.MouthClosed));
        BlendShapes.Add(face, P.FaceShapes[1], HeadBuilder.Build(design, FacePose.Smiling));
        Add(P.Face, P.Head, Vector3.Zero, face, skin);
        // The shine uses the face's own mesh, blend shapes included, and starts hidden.
        Add(P.FaceShine, P.Head, Vector3.Zero, face, CharacterMaterials.Shine(span: 1f), visible: false);
        // Stubble alone is enough: Willie has a beard and stubble, Shin only stubble, and both get
        // foam, while the other three designs get none.
        if (design.HasStubbleOrBeard)
        {
            Add(P.Foam, P.Head, Vector3.Zero, face, CharacterMaterials.Foam(textures));
        }
        if (design.HasFacePaint)
        {
            // The paint lies on the cheeks: the rest of the face would only be drawn to be cut away.
            var paint = face.Subset(P.FacePaint, vertex => FacePaintMap.MayPaint(face.uv[vertex]));
            Add(P.FacePaint, P.Head, Vector3.Zero, paint, CharacterMaterials.FacePaint(textures));
        }
        // The beaming face is a mesh of its own rather than a third blend shape, and stays hidden
        // at the start.
        Add(P.SmilingFace, P.Head, Vector3.Zero, HeadBuilder.Build(design, FacePose.Beaming).ToMesh(P.SmilingFace), skin, visible: false);
        // The with expression changes a copy, so the finished smile has no cavities while the row
        // built in AddTeeth still follows the real design.
        var grin = TeethBuilder.BuildSmile(design with { HasCavities = false });
        Add(P.SmileTeeth, P.SmilingFace, new Vector3(0f, -0.01f, 0.0f), grin.ToMesh(P.SmileTeeth), CharacterMaterials.CleanTeeth());
    }

    private void AddTeeth(CharacterDesign design, CharacterTextures textures)
    {
        var teeth = TeethMesh(P.Teeth, pose => TeethBuilder.BuildTeeth(design, pose));
        Add(P.Teeth, P.Head, Vector3.Zero, teeth, CharacterMaterials.Teeth(textures));
        Add(P.TeethShine, P.Head, Vector3.Zero, teeth, CharacterMaterials.Shine(span: 0.35f), visible: false);
        // Gums hang under the teeth, whereas the braces below hang directly under the head.
        Add(P.Gums, P.Teeth, Vector3.Zero, TeethMesh(P.Gums, pose => TeethBuilder.BuildGums(design, pose)), CharacterMaterials.Gums());
        if (design.HasBraces)
        {
            var braces = TeethMesh(P.Braces, pose => TeethBuilder.BuildBraces(design, pose));
            Add(P.Braces, P.Head, Vector3.Zero, braces, CharacterMaterials.Braces());
            Add(P.BracesShine, P.Head, Vector3.Zero, braces, CharacterMaterials.Shine(span: 0.35f), visible: false);
        }
    }

    /// <summary>A teeth-row mesh with its three shapes: crooked, mouth closed, cavities filled.</summary>
    private static Mesh TeethMesh(string name, Func<TeethPose, MeshBuilder> build)
    {
        // The builder runs four times: once for the straight base and once for each target. Each
        // target changes a single field of the straight pose, so crookedness, closing and filling
        // can be weighted independently of each other.
        var mesh = build(TeethPose.Straight).ToMesh(name);
        BlendShapes.Add(mesh, P.TeethShapes[0], build(TeethPose.Straight with { Crooked = 1f }));
        BlendShapes.Add(mesh, P.TeethShapes[1], build(TeethPose.Straight with { Closed = 1f }));
        BlendShapes.Add(mesh, P.TeethShapes[2], build(TeethPose.Straight with { Filled = true }));
        return mesh;
    }

    private void AddEyes(CharacterDesign design, CharacterTextures textures, Material plainSkin)
    {
        // One eyeball mesh and one lid mesh serve both eyes; only the brows are built per side.
        var eyeball = EyeBuilder.Eyeball().ToMesh("Eyeball");
        var lid = EyeBuilder.Lid().ToMesh("Lid");
        var eyeMaterial = CharacterMaterials.Eyeball(textures);
        var browMaterial = CharacterMaterials.Hair(design.BrowColor, textures, alphaCutoff: 0f);
        // Side is 1 for the left eye and -1 for the right, and the same sign goes to EyeCentre and
        // Brow.
        foreach (var (side, eye, ball, lidName, brow) in new[] { (1f, P.EyeLeft, P.EyeballLeft, P.EyeLidLeft, P.BrowLeft), (-1f, P.EyeRight, P.EyeballRight, P.EyeLidRight, P.BrowRight) })
        {
            Add(eye, P.Head, EyeBuilder.EyeCentre(design.Face, side));
            Add(ball, eye, Vector3.Zero, eyeball, eyeMaterial);
            Add(lidName, eye, Vector3.Zero, lid, plainSkin);
            // A brow turns and scales about its own middle, so grooming it keeps it above its eye.
            var tidy = EyeBuilder.Brow(design, side, bushy: 0f);
            // The mean of all vertex positions: two points at heights 0.1 and 0.3 would give 0.2.
            // The mesh is shifted back by this amount and the part is placed at it, so the brow
            // ends up where it was built but pivots on its middle.
            var middle = tidy.Positions.Aggregate(Vector3.Zero, (sum, point) => sum + point) / tidy.VertexCount;
            var toMiddle = Matrix4x4.CreateTranslation(-middle);
            var browMesh = tidy.Transform(toMiddle).ToMesh(brow);
            // The bushy brow is shifted by the tidy brow's middle, not its own; otherwise any
            // difference between the two centres would be lost from the blend shape.
            BlendShapes.Add(browMesh, P.BushyBrow, EyeBuilder.Brow(design, side, bushy: 1f).Transform(toMiddle));
            Add(brow, P.Head, middle, browMesh, browMaterial);
        }
        // The look target sits midway between the eyes, at the height of the left one.
        Add(P.LookPoint, P.Head, new Vector3(0f, EyeBuilder.EyeCentre(design.Face, 1f).Y, LookDistance));
    }

    private IReadOnlyList<Mesh> AddHair(CharacterDesign design, CharacterTextures textures)
    {
        // One mesh per shape, in the design's order. The first is worn at the start, so an empty
        // HairShapes would fail on shapes[0]; Owin starts with Bald. The whole array goes to the
        // model for the later changes.
        var shapes = design.HairShapes.Select(shape => HairBuilder.Build(design, shape).ToMesh($"{P.Hair}{shape}")).ToArray();
        Add(P.Hair, P.Head, Vector3.Zero, shapes[0], CharacterMaterials.Hair(design.HairStart, textures, alphaCutoff: 0f));
        // The finished hairdo is added as a visible part; its starting cutoff of 1, against 0 for
        // the worn hair, is what holds it back.
        Add(P.HairStyled, P.Head, Vector3.Zero, HairBuilder.Build(design, design.StyledShape).ToMesh(P.HairStyled),
            CharacterMaterials.Hair(design.HairFinished, textures, alphaCutoff: 1f));
        if (design.HasBeard)
        {
            Add(P.Beard, P.Head, Vector3.Zero, EyeBuilder.Beard(design).ToMesh(P.Beard), CharacterMaterials.Hair(design.HairStart, textures, alphaCutoff: 0f));
        }
        return shapes;
    }

    private void AddGlasses(CharacterDesign design)
    {
        if (design.Glasses == GlassesKind.None)
        {
            return;
        }
        // Thick murky glasses are worn from the start; stylish ones are revealed by their procedure.
        var (tint, cutoff) = design.Glasses == GlassesKind.Thick
            ? (CharacterPalette.MurkyLens, 0f)
            : (CharacterPalette.StyleLens, CharacterShader.CutAway);
        // The group has no mesh; frame and lenses hang under it and share one cutoff, so they
        // start in the same state: 0 for Owin's and Willie's thick pair, CutAway for Shin's
        // stylish one.
        Add(P.Glasses, P.Head, Vector3.Zero);
        Add(P.GlassesFrame, P.Glasses, Vector3.Zero, GlassesBuilder.Frame(design).ToMesh(P.GlassesFrame), CharacterMaterials.Painted(cutoff, glossiness: 0.9f));
        Add(P.GlassesLenses, P.Glasses, Vector3.Zero, GlassesBuilder.Lenses(design).ToMesh(P.GlassesLenses), CharacterMaterials.Lens(tint, cutoff));
    }

    /// <summary>
    /// A null parent marks the root, and a null mesh makes a bare pivot such as the head or an eye.
    /// </summary>
    private void Add(string name, string? parent, Vector3 position, Mesh? mesh = null, Material? material = null, bool visible = true) =>
        _parts.Add(new CharacterPart(name, parent, position, mesh, material, visible));
}
