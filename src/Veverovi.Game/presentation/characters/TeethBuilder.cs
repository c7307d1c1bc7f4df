using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Game.Presentation.Characters.Modelling;
using Veverovi.Game.Presentation.Characters.Textures;

namespace Veverovi.Game.Presentation.Characters;

/// <summary>
/// Two rows of teeth, their gums and the braces that sit on them, in head space behind the
/// mouth opening. Teeth uv: u along the row (tooth i covers i/8..(i+1)/8), v from the gum (0) to the
/// biting edge (1); the gums read v = 0.98, where the detail map is empty.
/// </summary>
public static class TeethBuilder
{
    public const int TeethPerRow = 8;
    private const float ArchRadius = 0.42f;
    private const float ArchAngle = 0.62f;
    private const float GumV = 0.98f;

    private static readonly Color Enamel = Color.FromHex("#FFFBF2");
    public static readonly Color Gum = Color.FromHex("#E7848E");
    private static readonly Color Steel = Color.FromHex("#C9D3DE");

    public static MeshBuilder BuildTeeth(CharacterDesign design, TeethPose pose) => BuildRows(design, pose, Rows);

    /// <summary>The finished smile shows its upper row only, tucked under the lip.</summary>
    public static MeshBuilder BuildSmile(CharacterDesign design) => BuildRows(design, TeethPose.Straight, [true]);

    private static MeshBuilder BuildRows(CharacterDesign design, TeethPose pose, IEnumerable<bool> rows)
    {
        var teeth = new MeshBuilder();
        foreach (var row in rows)
        {
            for (var index = 0; index < TeethPerRow; index++)
            {
                teeth.Append(Tooth(design, row, index, pose), Placement(design, row, index, pose));
            }
        }
        return teeth;
    }

    /// <summary>The gum ridges of both rows, white, so the gums' material alone gives their colour.</summary>
    public static MeshBuilder BuildGums(CharacterDesign design, TeethPose pose)
    {
        var gums = new MeshBuilder();
        foreach (var row in Rows)
        {
            gums.Append(GumRidge(design, row, pose));
        }
        return gums;
    }

    /// <summary>A bracket on every tooth and a wire through them. Vertex alpha orders the brackets from the middle out.</summary>
    public static MeshBuilder BuildBraces(CharacterDesign design, TeethPose pose)
    {
        var braces = new MeshBuilder();
        foreach (var row in Rows)
        {
            var wire = new List<Vector3>();
            for (var index = 0; index < TeethPerRow; index++)
            {
                var place = Placement(design, row, index, pose);
                var order = RevealOrder(index);
                var bracket = Shapes.Extrude(Square(0.032f), 0.03f, Steel.WithAlpha(order));
                braces.Append(bracket, Matrix4x4.CreateTranslation(0f, 0f, 0.055f) * place);
                wire.Add(Vector3.Transform(new Vector3(0f, 0f, 0.062f), place));
            }
            braces.Append(Shapes.Tube(wire, _ => 0.008f, Steel.WithAlpha(0.5f), 6));
        }
        return braces;
    }

    private static IEnumerable<bool> Rows => [true, false];

    /// <summary>Middle teeth first, the outer ones last, each between 0.05 and 0.95.</summary>
    private static float RevealOrder(int index) =>
        0.95f - 0.9f * MathF.Abs(index - (TeethPerRow - 1) / 2f) / (TeethPerRow / 2f);

    private static MeshBuilder Tooth(CharacterDesign design, bool upper, int index, TeethPose pose)
    {
        var width = 2f * ArchAngle * ArchRadius / TeethPerRow;
        var front = index is 3 or 4 ? 1.12f : 1f;
        var radii = new Vector3(width * 0.47f, (upper ? 0.06f : 0.05f) * front, 0.035f);
        // A squared-off ellipsoid: a tooth with a flat biting edge and rounded corners, never a fang.
        var tooth = Shapes.Ellipsoid(Vector3.One, Enamel, 12, 7).Deform((position, _) => Squared(position) * radii);
        tooth.MapUv((_, uv) => new Vector2(
            (index + Math.Clamp((uv.X - 0.25f) * 2f, 0f, 1f)) / TeethPerRow,
            upper ? 1f - uv.Y : uv.Y));
        if (HasCavity(design, index) && !pose.Filled)
        {
            tooth.Deform((position, uv) => position - Vector3.UnitZ * Dent(uv, radii));
        }
        return tooth;
    }

    private static Vector3 Squared(Vector3 unit) => new(Soften(unit.X), Soften(unit.Y), unit.Z);

    private static float Soften(float component) => MathF.Sign(component) * MathF.Pow(MathF.Abs(component), 0.55f);

    private static bool HasCavity(CharacterDesign design, int index) => design.HasCavities && (index + design.Seed) % 2 == 0;

    private static float Dent(Vector2 uv, Vector3 radii)
    {
        var across = (uv.X * TeethPerRow % 1f - 0.5f) * 1.6f;
        var up = (uv.Y - 0.6f) * 1.3f;
        var spot = MathF.Sqrt(across * across + up * up);
        return radii.Z * 0.35f * Noise.SmoothStep(0.3f, 0.05f, spot);
    }

    /// <summary>Where a tooth stands: along the arch, nudged askew when crooked, the lower row lifted when the jaw closes.</summary>
    private static Matrix4x4 Placement(CharacterDesign design, bool upper, int index, TeethPose pose)
    {
        var angle = -ArchAngle + 2f * ArchAngle * (index + 0.5f) / TeethPerRow;
        var (mouth, _) = HeadBuilder.SurfaceAt(design.Face, 0f, FaceLayout.MouthLatitude);
        var height = upper ? 0.035f : -0.095f + 0.055f * pose.Closed;
        var centre = new Vector3(MathF.Sin(angle) * ArchRadius, mouth.Y + height,
            mouth.Z - 0.1f - (1f - MathF.Cos(angle)) * ArchRadius - 0.02f * pose.Closed);
        var seed = design.Seed + index * 7 + (upper ? 0 : 100);
        var tilt = (Noise.Hash(seed, 1, 9) - 0.5f) * 0.9f * pose.Crooked;
        var twist = (Noise.Hash(seed, 2, 9) - 0.5f) * 1.1f * pose.Crooked;
        var shift = new Vector3(0f, (Noise.Hash(seed, 3, 9) - 0.5f) * 0.06f, (Noise.Hash(seed, 4, 9) - 0.3f) * 0.07f) * pose.Crooked;
        return Matrix4x4.CreateRotationZ(tilt) * Matrix4x4.CreateRotationY(angle + twist) * Matrix4x4.CreateTranslation(centre + shift);
    }

    private static MeshBuilder GumRidge(CharacterDesign design, bool upper, TeethPose pose)
    {
        var root = new Vector3(0f, upper ? 0.065f : -0.055f, -0.012f);
        var path = Enumerable.Range(0, TeethPerRow)
            .Select(index => Vector3.Transform(root, Placement(design, upper, index, pose with { Crooked = 0f })))
            .ToList();
        var gum = Shapes.Tube(path, _ => 0.045f, Color.White, 8);
        return gum.MapUv((_, uv) => new Vector2(uv.Y, GumV));
    }

    private static Vector2[] Square(float half) =>
        [new(-half, -half), new(half, -half), new(half, half), new(-half, half)];
}
