using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Engine.Scene3D;

/// <summary>
/// Triangle mesh data with named blend shapes. Every change bumps <see cref="Version"/>, so a
/// renderer re-uploads a mesh only when it changed. Blend shapes are applied on the CPU by
/// <see cref="GetDeformedVertices"/>.
/// </summary>
public sealed class Mesh
{
    public const float MaxBlendShapeWeight = 100f;

    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color[] _colors = [];
    private int[] _triangles = [];
    private readonly List<BlendShape> _blendShapes = [];
    private readonly List<float> _weights = [];

    // Arrays handed in through SetGeometry stay the caller's: the mesh writes in place only into arrays it made itself.
    private bool _ownsVertices;
    private bool _ownsNormals;

    public Mesh(string name = "mesh")
    {
        Name = name;
    }

    public string Name { get; }

    public int Version { get; private set; }

    /// <summary>Moves only when the triangles, uvs or colours are replaced; moving vertices or weights leaves it.</summary>
    public int LayoutVersion { get; private set; }

    public IReadOnlyList<Vector3> vertices => _vertices;

    public IReadOnlyList<Vector3> normals => _normals;

    public IReadOnlyList<Vector2> uv => _uv;

    public IReadOnlyList<Color> colors => _colors;

    public IReadOnlyList<int> triangles => _triangles;

    public int vertexCount => _vertices.Length;

    public int blendShapeCount => _blendShapes.Count;

    /// <summary>
    /// Replaces the geometry. Normals, uvs and colours are optional (empty) but must match the
    /// vertex count when given; indices must name existing vertices, three per triangle.
    /// Existing blend shapes are dropped when the vertex count changes.
    /// </summary>
    public void SetGeometry(Vector3[] vertices, int[] triangles, Vector3[]? normals = null, Vector2[]? uv = null,
        Color[]? colors = null)
    {
        RequireMatching(nameof(normals), normals, vertices.Length);
        RequireMatching(nameof(uv), uv, vertices.Length);
        RequireMatching(nameof(colors), colors, vertices.Length);
        if (triangles.Length % 3 != 0 || triangles.Any(index => index < 0 || index >= vertices.Length))
        {
            throw new ArgumentException($"mesh '{Name}': triangle indices must come in threes and name one of {vertices.Length} vertices");
        }
        if (vertices.Length != _vertices.Length)
        {
            _blendShapes.Clear();
            _weights.Clear();
        }
        (_vertices, _triangles) = (vertices, triangles);
        (_normals, _uv, _colors) = (normals ?? [], uv ?? [], colors ?? []);
        (_ownsVertices, _ownsNormals) = (false, false);
        Version++;
        LayoutVersion++;
    }

    /// <summary>
    /// Moves every vertex, keeping the triangles, normals, uvs, colours and blend shapes: the cheap change for a
    /// mesh whose shape is worked on while its topology stays. The positions are copied.
    /// </summary>
    public void SetVertices(ReadOnlySpan<Vector3> positions)
    {
        if (positions.Length != _vertices.Length)
        {
            throw new ArgumentException($"mesh '{Name}' has {_vertices.Length} vertices; {positions.Length} positions were given");
        }
        if (!_ownsVertices)
        {
            _vertices = new Vector3[positions.Length];
            _ownsVertices = true;
        }
        positions.CopyTo(_vertices);
        Version++;
    }

    public void AddBlendShape(BlendShape shape)
    {
        if (shape.DeltaVertices.Count != _vertices.Length)
        {
            throw new ArgumentException($"blend shape '{shape.Name}' has {shape.DeltaVertices.Count} deltas; mesh '{Name}' has {_vertices.Length} vertices");
        }
        if (GetBlendShapeIndex(shape.Name) >= 0)
        {
            throw new ArgumentException($"mesh '{Name}' already has a blend shape '{shape.Name}'");
        }
        _blendShapes.Add(shape);
        _weights.Add(0f);
        Version++;
    }

    public BlendShape GetBlendShape(int index) => _blendShapes[index];

    public string GetBlendShapeName(int index) => _blendShapes[index].Name;

    /// <summary>The index of the named shape, or -1.</summary>
    public int GetBlendShapeIndex(string name) => _blendShapes.FindIndex(shape => shape.Name == name);

    public float GetBlendShapeWeight(int index) => _weights[index];

    /// <summary>Sets a weight, clamped to 0..100; an unchanged weight leaves the version alone.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        var clamped = ClampWeight(weight);
        if (_weights[index] != clamped)
        {
            _weights[index] = clamped;
            Version++;
        }
    }

    /// <summary>A weight brought into 0..100; NaN counts as 0.</summary>
    public static float ClampWeight(float weight) => float.IsNaN(weight) ? 0f : Math.Clamp(weight, 0f, MaxBlendShapeWeight);

    /// <summary>Writes base positions and normals plus every weighted blend shape into the given buffers.</summary>
    public void GetDeformedVertices(Span<Vector3> positions, Span<Vector3> deformedNormals)
    {
        _vertices.CopyTo(positions);
        var hasNormals = _normals.Length == _vertices.Length && deformedNormals.Length >= _vertices.Length;
        if (hasNormals)
        {
            _normals.CopyTo(deformedNormals);
        }
        for (var shape = 0; shape < _blendShapes.Count; shape++)
        {
            var amount = _weights[shape] / MaxBlendShapeWeight;
            if (amount > 0f)
            {
                AddScaled(positions, _blendShapes[shape].DeltaVertices, amount);
                if (hasNormals && _blendShapes[shape].DeltaNormals is { } normalDeltas)
                {
                    AddScaled(deformedNormals, normalDeltas, amount);
                }
            }
        }
        if (hasNormals)
        {
            for (var i = 0; i < _vertices.Length; i++)
            {
                deformedNormals[i] = Vector3.Normalize(deformedNormals[i]);
            }
        }
    }

    /// <summary>
    /// A new mesh of the triangles with at least one vertex that <paramref name="keepsVertex"/> keeps, carrying
    /// only the vertices they use, with their normals, uvs, colours and blend shapes (weights start at 0). An
    /// overlay that covers a small part of a big mesh (paint on a cheek) then costs only that part.
    /// </summary>
    public Mesh Subset(string name, Func<int, bool> keepsVertex)
    {
        var remap = new int[_vertices.Length];
        Array.Fill(remap, -1);
        var used = new List<int>();
        var triangles = new List<int>();
        for (var i = 0; i < _triangles.Length; i += 3)
        {
            var corners = _triangles.AsSpan(i, 3);
            if (!keepsVertex(corners[0]) && !keepsVertex(corners[1]) && !keepsVertex(corners[2]))
            {
                continue;
            }
            foreach (var corner in corners)
            {
                if (remap[corner] < 0)
                {
                    remap[corner] = used.Count;
                    used.Add(corner);
                }
                triangles.Add(remap[corner]);
            }
        }
        var subset = new Mesh(name);
        subset.SetGeometry(Pick(_vertices, used), triangles.ToArray(), PickIfPresent(_normals, used), PickIfPresent(_uv, used),
            PickIfPresent(_colors, used));
        foreach (var shape in _blendShapes)
        {
            subset.AddBlendShape(new BlendShape(shape.Name, Pick(shape.DeltaVertices, used),
                shape.DeltaNormals is { } normals ? Pick(normals, used) : null));
        }
        return subset;
    }

    private static T[] Pick<T>(IReadOnlyList<T> values, List<int> indices) => indices.Select(index => values[index]).ToArray();

    private T[]? PickIfPresent<T>(T[] values, List<int> indices) => values.Length == _vertices.Length ? Pick(values, indices) : null;

    /// <summary>Smooth normals from the triangles, each face weighted by its area; a vertex on no face points up.</summary>
    public void RecalculateNormals()
    {
        if (!_ownsNormals || _normals.Length != _vertices.Length)
        {
            _normals = new Vector3[_vertices.Length];
            _ownsNormals = true;
        }
        else
        {
            Array.Clear(_normals);
        }
        for (var i = 0; i < _triangles.Length; i += 3)
        {
            var (a, b, c) = (_triangles[i], _triangles[i + 1], _triangles[i + 2]);
            var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            _normals[a] += face;
            _normals[b] += face;
            _normals[c] += face;
        }
        for (var i = 0; i < _normals.Length; i++)
        {
            _normals[i] = _normals[i] == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(_normals[i]);
        }
        Version++;
    }

    private static void AddScaled(Span<Vector3> target, IReadOnlyList<Vector3> deltas, float amount)
    {
        for (var i = 0; i < target.Length && i < deltas.Count; i++)
        {
            target[i] += deltas[i] * amount;
        }
    }

    private void RequireMatching<T>(string what, T[]? values, int vertexCount)
    {
        if (values is not null && values.Length != 0 && values.Length != vertexCount)
        {
            throw new ArgumentException($"mesh '{Name}' has {vertexCount} vertices but {values.Length} {what}");
        }
    }
}
