using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;
using Veverovi.Game.Presentation.Characters.Modelling;
using Veverovi.Game.UI;

namespace Veverovi.Game.Gameplay.SparkPlug;

/// <summary>
/// A megaphone built in code, opening along +Z: a dark mouthpiece, a pink horn widening to a white rim, and a
/// grip under the narrow end. Its one blend shape, "Blare", flares the bell and pushes it forward, as if the
/// horn swelled with the sound. Colours are in the vertices, so a white material shows them as they are.
/// </summary>
public static class MegaphoneMesh
{
    public const string BlareShape = "Blare";
    private const int Columns = 24;
    private const float Length = 1f;
    private const float BellRadius = 0.45f;
    private const float Flare = 0.18f;
    private const float Push = 0.12f;

    private static readonly Color Grip = Color.FromHex("#3A3340");
    private static readonly Color Rim = Color.FromHex("#FFF4F8");

    public static Mesh Create()
    {
        var mesh = Build(blare: 0f).ToMesh("megaphone");
        BlendShapes.Add(mesh, BlareShape, Build(blare: 1f));
        return mesh;
    }

    /// <summary>The same steps for the resting and the blaring horn, so the two match vertex for vertex.</summary>
    private static MeshBuilder Build(float blare)
    {
        var bell = BellRadius + Flare * blare;
        var mouth = Length + Push * blare;
        // (radius, height) up the horn's axis; the lathe turns it round and the rotation lays it along +Z.
        Vector2[] horn = [new(0.07f, -0.12f), new(0.09f, 0f), new(0.12f, 0.12f), new(bell * 0.55f, mouth * 0.6f), new(bell, mouth)];
        Vector2[] lip = [new(bell, mouth), new(bell + 0.04f, mouth + 0.02f), new(bell - 0.02f, mouth + 0.03f)];
        var alongZ = Matrix4x4.CreateRotationX(MathF.PI / 2f);
        var megaphone = new MeshBuilder()
            .Append(Shapes.Lathe(horn, Palette.Primary, Columns).Paint((position, _, color) => position.Y < 0.02f ? Grip : color), alongZ)
            .Append(Shapes.Lathe(lip, Rim, Columns), alongZ)
            .Append(Shapes.Capsule(0.05f, 0.22f, Grip, 12, 3), Matrix4x4.CreateRotationX(0.35f) * Matrix4x4.CreateTranslation(0f, -0.2f, 0.12f));
        return megaphone;
    }
}
