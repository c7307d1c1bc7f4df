using System.Numerics;
using Veverovi.Engine.Scene3D;

namespace Veverovi.Game.Gameplay.SparkPlug;

/// <summary>
/// A megaphone built in code: a cone opening along +Z from a narrow mouthpiece to a wide bell. Its one blend
/// shape, "Blare", flares the bell and pushes it forward, as if the horn swelled with the sound.
/// </summary>
public static class MegaphoneMesh
{
    public const string BlareShape = "Blare";
    private const int Segments = 24;
    private const float Length = 1f;
    private const float MouthRadius = 0.12f;
    private const float BellRadius = 0.45f;
    private const float Flare = 0.18f;
    private const float Push = 0.12f;

    public static Mesh Create()
    {
        var vertices = new Vector3[Segments * 2];
        var blare = new Vector3[Segments * 2];
        for (int segment = 0; segment < Segments; segment++)
        {
            float angle = MathF.Tau * segment / Segments;
            var around = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            vertices[segment] = around * MouthRadius;
            vertices[Segments + segment] = (around * BellRadius) + new Vector3(0f, 0f, Length);
            blare[Segments + segment] = (around * Flare) + new Vector3(0f, 0f, Push);
        }

        var mesh = new Mesh("megaphone");
        mesh.SetGeometry(vertices, Triangles());
        mesh.AddBlendShape(new BlendShape(BlareShape, blare));
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>The side of the cone, two triangles per segment, wound to face outwards.</summary>
    private static int[] Triangles()
    {
        var triangles = new int[Segments * 6];
        for (int segment = 0; segment < Segments; segment++)
        {
            int next = (segment + 1) % Segments;
            int at = segment * 6;
            triangles[at] = segment;
            triangles[at + 1] = Segments + segment;
            triangles[at + 2] = next;
            triangles[at + 3] = next;
            triangles[at + 4] = Segments + segment;
            triangles[at + 5] = Segments + next;
        }

        return triangles;
    }
}
