using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Game.Presentation.Characters.Modelling;
using static Veverovi.Game.Presentation.Characters.Textures.Noise;

namespace Veverovi.Game.Presentation.Characters;

/// <summary>
/// The head in head space (centre at the origin, face toward +Z): a soft ellipsoid shaped into the
/// character's jaw, cheeks and eye sockets, with a mouth opening and lips, a nose and two ears.
/// Vertex colours multiply the skin colour (lips, mouth, ears), so the skin can change tone while
/// the features keep theirs. uv = the head coordinates of <see cref="FaceLayout"/>.
/// </summary>
public static class HeadBuilder
{
    public const int Columns = 80;
    public const int Rows = 48;

    /// <summary>How deep the open mouth goes into the head.</summary>
    public const float MouthDepth = 0.28f;

    private static readonly Color MouthInside = Color.FromHex("#4A1722");

    /// <summary>Columns crowd on the face front, thinning toward the back of the head.</summary>
    private static readonly GridWarp Around = new(u => 1f + 1.6f * Bump(u, 0.5f, 0.09f));

    /// <summary>Rows crowd on the mouth and the eyes, thinning toward the crown and under the chin.</summary>
    private static readonly GridWarp Down = new(v =>
        0.6f + 2.4f * Bump(v, FaceLayout.ToUv(0f, FaceLayout.MouthLatitude - 0.05f).Y, 0.07f) +
        1.4f * Bump(v, FaceLayout.ToUv(0f, FaceLayout.EyeLatitude).Y, 0.06f));

    public static MeshBuilder Build(CharacterDesign design, FacePose pose)
    {
        var face = design.Face;
        var head = new MeshBuilder();
        head.AddSurface(Columns, Rows, (u, v) => SurfacePoint(face, pose, Around.At(u), Down.At(v)), Color.White);
        head.MapUv((_, uv) => new Vector2(Around.At(uv.X), Down.At(uv.Y)));
        head.Paint((_, uv, _) => SkinPaint(design, pose, uv));
        head.Append(Nose(design));
        head.Append(Ear(design, side: 1f));
        head.Append(Ear(design, side: -1f));
        head.Append(LowerLid(design, side: 1f));
        head.Append(LowerLid(design, side: -1f));
        return head;
    }

    private static float Bump(float x, float centre, float width) => MathF.Exp(-(x - centre) * (x - centre) / (width * width));

    /// <summary>A point on the undeformed head ellipsoid at a place of the face, and its outward direction.</summary>
    public static (Vector3 Point, Vector3 Normal) SurfaceAt(FaceShape face, float longitude, float latitude)
    {
        var uv = FaceLayout.ToUv(longitude, latitude);
        var point = Shapes.EllipsoidPoint(face.HeadRadii, uv.X, uv.Y);
        var normal = Vector3.Normalize(point / (face.HeadRadii * face.HeadRadii));
        return (point, normal);
    }

    /// <summary>A point of the shaped head (jaw, cheeks, sockets; mouth closed) and the ellipsoid's outward direction there.</summary>
    public static (Vector3 Point, Vector3 Normal) ShapedSurfaceAt(FaceShape face, float longitude, float latitude)
    {
        var uv = FaceLayout.ToUv(longitude, latitude);
        return (SurfacePoint(face, FacePose.MouthClosed, uv.X, uv.Y), SurfaceAt(face, longitude, latitude).Normal);
    }

    private static Vector3 SurfacePoint(FaceShape face, FacePose pose, float u, float v)
    {
        var (longitude, latitude) = FaceLayout.FromUv(new Vector2(u, v));
        var (point, normal) = SurfaceAt(face, longitude, latitude);
        point = ShapeJaw(face, point, latitude);
        var front = FaceLayout.FaceWeight(longitude, latitude);
        var (inside, lips) = MouthRegions(pose, longitude, latitude);
        var push = Cheeks(face, longitude, latitude) + EyeSockets(longitude, latitude) + LipPush * lips * (1f - inside) * front;
        // The opening goes straight back into the head, so seen from the front its dark inside fills the
        // whole opening instead of the lower wall folding up behind the lip.
        return point + normal * push - Vector3.UnitZ * (MouthDepth * inside * front);
    }

    private const float LipPush = 0.035f;

    private static Vector3 ShapeJaw(FaceShape face, Vector3 point, float latitude)
    {
        var lower = SmoothStep(0.1f, -1.3f, latitude);
        var narrow = 1f - (1f - face.JawWidth) * 0.32f * lower;
        var chin = face.ChinPoint * 0.16f * SmoothStep(-0.6f, -1.35f, latitude) * MathF.Max(0f, 1f - MathF.Abs(point.X) * 1.6f);
        return new Vector3(point.X * narrow, point.Y - chin, point.Z * (1f - 0.08f * lower));
    }

    private static float Cheeks(FaceShape face, float longitude, float latitude)
    {
        var distance = FaceLayout.Distance(MathF.Abs(longitude), latitude, FaceLayout.CheekLongitude, FaceLayout.CheekLatitude);
        return face.CheekFullness * 0.07f * MathF.Exp(-distance * distance / 0.06f);
    }

    private static float EyeSockets(float longitude, float latitude)
    {
        var distance = FaceLayout.Distance(MathF.Abs(longitude), latitude, FaceLayout.EyeLongitude, FaceLayout.EyeLatitude);
        var brow = FaceLayout.Distance(MathF.Abs(longitude), latitude, FaceLayout.EyeLongitude, FaceLayout.EyeLatitude + 0.3f);
        return -0.1f * MathF.Exp(-distance * distance / 0.03f) + 0.03f * MathF.Exp(-brow * brow / 0.02f);
    }

    /// <summary>How far a place is inside the opening (0..1) and on the lips (0..1).</summary>
    public static (float Inside, float Lips) MouthRegions(FacePose pose, float longitude, float latitude)
    {
        var halfWidth = FaceLayout.MouthHalfWidth * (1f + 0.12f * pose.Smile);
        var across = longitude / halfWidth;
        var middle = FaceLayout.MouthLatitude + (0.03f + 0.1f * pose.Smile) * across * across;
        var edge = MathF.Sqrt(MathF.Max(0f, 1f - across * across));
        var open = 0.012f + 0.1f * pose.MouthOpen;
        var top = middle + open * 0.55f * edge;
        var bottom = middle - open * (1.1f + 0.4f * pose.Smile) * edge;
        var fromOpening = MathF.Max(latitude - top, bottom - latitude);
        var beyondCorner = (MathF.Abs(across) - 1f) * halfWidth;
        var outside = MathF.Max(fromOpening, beyondCorner);
        var inside = SmoothStep(0.012f, -0.02f, outside) * SmoothStep(0.0f, 0.03f, open - 0.012f);
        var lips = SmoothStep(0.075f, 0.02f, outside) * SmoothStep(1.2f, 0.9f, MathF.Abs(across));
        return (inside, lips);
    }

    private static Color SkinPaint(CharacterDesign design, FacePose pose, Vector2 uv)
    {
        var (longitude, latitude) = FaceLayout.FromUv(uv);
        var (inside, lips) = MouthRegions(pose, longitude, latitude);
        var blush = MathF.Exp(-MathF.Pow(FaceLayout.Distance(MathF.Abs(longitude), latitude, FaceLayout.CheekLongitude, FaceLayout.CheekLatitude), 2f) / 0.03f);
        var skin = Color.Lerp(Color.White, new Color(1f, 0.86f, 0.86f), blush * 0.5f);
        var lipColor = RelativeTo(design.LipTint, design.SkinStart);
        var withLips = Color.Lerp(skin, lipColor, lips);
        return Color.Lerp(withLips, RelativeTo(MouthInside, design.SkinStart), inside);
    }

    /// <summary>The multiplier that turns the skin colour into <paramref name="color"/>.</summary>
    private static Color RelativeTo(Color color, Color skin) => new(
        MathF.Min(1f, color.R / skin.R), MathF.Min(1f, color.G / skin.G), MathF.Min(1f, color.B / skin.B));

    private static MeshBuilder Nose(CharacterDesign design)
    {
        var size = design.Face.NoseSize;
        var (point, normal) = SurfaceAt(design.Face, 0f, FaceLayout.NoseLatitude);
        var nose = Shapes.Ellipsoid(size, new Color(1f, 0.92f, 0.9f), 20, 12);
        nose.MapUv((_, _) => FaceLayout.ToUv(0f, FaceLayout.NoseLatitude));
        return nose.Transform(Matrix4x4.CreateTranslation(point + normal * (size.Z * 0.45f)));
    }

    /// <summary>
    /// A soft ridge of skin under each eye, following the eyeball's lower rim: the eye sits in the face behind
    /// its lids instead of resting on it like a ball.
    /// </summary>
    private static MeshBuilder LowerLid(CharacterDesign design, float side)
    {
        const int points = 9;
        const float reach = 1.25f;
        var centre = EyeBuilder.EyeCentre(design.Face, side);
        var radius = EyeBuilder.EyeballRadius * 1.04f;
        var path = new List<Vector3>();
        for (var k = 0; k < points; k++)
        {
            var around = -reach + 2f * reach * k / (points - 1);
            // From the top of the eyeball: the lower rim sits a little below its middle, rising toward the corners.
            var polar = 2.25f - 0.35f * (around / reach) * (around / reach);
            path.Add(centre + new Vector3(MathF.Sin(polar) * MathF.Sin(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(around)) * radius);
        }
        var lid = Shapes.Tube(path, t => 0.012f + 0.014f * MathF.Sin(MathF.PI * t), LowerLidTint, 5);
        var uv = FaceLayout.ToUv(side * FaceLayout.EyeLongitude, FaceLayout.EyeLatitude - 0.12f);
        return lid.MapUv((_, _) => uv);
    }

    /// <summary>A touch darker than the skin, so the lower lid reads as a line.</summary>
    private static readonly Color LowerLidTint = new(0.9f, 0.8f, 0.78f);

    private static MeshBuilder Ear(CharacterDesign design, float side)
    {
        var scale = design.Face.EarSize;
        var radii = new Vector3(0.07f, 0.22f, 0.15f) * scale;
        var ear = Shapes.Ellipsoid(radii, new Color(1f, 0.88f, 0.86f), 20, 12);
        // Cup the outer face so the ear reads as an ear, not a pebble.
        ear.Deform((position, _) => position with
        {
            X = position.X - 0.6f * radii.X * MathF.Max(0f, 1f - (position.Y * position.Y / (radii.Y * radii.Y) + position.Z * position.Z / (radii.Z * radii.Z))) * MathF.Max(0f, position.X / radii.X),
        });
        ear.MapUv((_, _) => FaceLayout.ToUv(side * FaceLayout.EarLongitude, FaceLayout.EarLatitude));
        var (point, _) = SurfaceAt(design.Face, side * FaceLayout.EarLongitude, FaceLayout.EarLatitude);
        var place = Matrix4x4.CreateRotationY(0.35f) * Matrix4x4.CreateScale(side, 1f, 1f) *
            Matrix4x4.CreateTranslation(point * new Vector3(0.94f, 1f, 1f) + new Vector3(side * radii.X * 0.6f, 0f, -0.05f));
        ear.Transform(place);
        // Mirroring the ear to the right side turns its triangles inside out; turn them back.
        return side > 0f ? ear : ear.FlipTriangles();
    }
}
