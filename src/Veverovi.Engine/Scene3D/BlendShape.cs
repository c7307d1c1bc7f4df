using System.Numerics;

namespace Veverovi.Engine.Scene3D;

/// <summary>
/// A named morph target: per-vertex offsets of position and normal that are added to the base mesh
/// in proportion to the shape's weight (0 to 100).
/// </summary>
public sealed class BlendShape
{
    public BlendShape(string name, Vector3[] deltaVertices, Vector3[]? deltaNormals = null)
    {
        if (deltaNormals is not null && deltaNormals.Length != deltaVertices.Length)
        {
            throw new ArgumentException($"blend shape '{name}' has {deltaVertices.Length} vertex and {deltaNormals.Length} normal deltas");
        }
        Name = name;
        DeltaVertices = deltaVertices;
        DeltaNormals = deltaNormals;
    }

    public string Name { get; }

    public IReadOnlyList<Vector3> DeltaVertices { get; }

    public IReadOnlyList<Vector3>? DeltaNormals { get; }
}
