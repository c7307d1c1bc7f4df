using System.Numerics;
using Veverovi.Engine.Scene3D;

namespace Veverovi.Game.Presentation.Characters.Modelling;

/// <summary>Turns a second build of the same piece into a blend shape of the first.</summary>
public static class BlendShapes
{
    /// <summary>
    /// Adds to <paramref name="mesh"/> a shape that moves every vertex to where <paramref name="target"/>
    /// has it. The target must come from the same builder steps, so its vertex count and order match.
    /// </summary>
    public static void Add(Mesh mesh, string name, MeshBuilder target)
    {
        if (target.VertexCount != mesh.vertexCount)
        {
            throw new ArgumentException($"shape '{name}' of mesh '{mesh.Name}' has {target.VertexCount} vertices, the mesh {mesh.vertexCount}");
        }
        var targetNormals = target.SmoothNormals();
        var positionDeltas = new Vector3[mesh.vertexCount];
        var normalDeltas = new Vector3[mesh.vertexCount];
        for (var i = 0; i < mesh.vertexCount; i++)
        {
            positionDeltas[i] = target.Positions[i] - mesh.vertices[i];
            normalDeltas[i] = targetNormals[i] - mesh.normals[i];
        }
        mesh.AddBlendShape(new BlendShape(name, positionDeltas, normalDeltas));
    }
}
