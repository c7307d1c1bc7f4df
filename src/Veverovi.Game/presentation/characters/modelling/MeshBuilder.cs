using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;

namespace Veverovi.Game.Presentation.Characters.Modelling;

/// <summary>
/// Collects vertices (position, uv, colour) and triangles, then turns them into an engine mesh with
/// smooth normals. Pieces are built from surfaces (<see cref="AddSurface"/>), merged with
/// <see cref="Append"/> and bent with <see cref="Deform"/>. Because every builder step is deterministic,
/// two builds that differ only in a pose parameter give meshes with the same vertex count and order,
/// which is what blend shapes and morph targets need.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _triangles = [];

    public int VertexCount => _positions.Count;

    public IReadOnlyList<Vector3> Positions => _positions;

    public IReadOnlyList<Vector2> Uvs => _uvs;

    public IReadOnlyList<Color> Colors => _colors;

    public IReadOnlyList<int> Triangles => _triangles;

    public int AddVertex(Vector3 position, Vector2 uv, Color color)
    {
        _positions.Add(position);
        _uvs.Add(uv);
        _colors.Add(color);
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle whose corners run counter-clockwise seen from its front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    /// <summary>
    /// Adds a grid of (<paramref name="columns"/> + 1) x (<paramref name="rows"/> + 1) vertices sampled
    /// from a surface over u, v in 0..1, with uv = (u, v). The front of the surface is the side that
    /// dP/du x dP/dv points to.
    /// </summary>
    public void AddSurface(int columns, int rows, Func<float, float, Vector3> surface, Color color)
    {
        var first = VertexCount;
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                var (u, v) = ((float)column / columns, (float)row / rows);
                AddVertex(surface(u, v), new Vector2(u, v), color);
            }
        }
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var a = first + row * (columns + 1) + column;
                var d = a + columns + 1;
                AddTriangle(a, a + 1, d + 1);
                AddTriangle(a, d + 1, d);
            }
        }
    }

    /// <summary>Closes a ring of vertices with a fan around a new centre vertex.</summary>
    public void AddCap(IReadOnlyList<int> ring, Vector3 center, Vector2 uv, bool facingForward)
    {
        var middle = AddVertex(center, uv, _colors[ring[0]]);
        for (var i = 0; i < ring.Count - 1; i++)
        {
            if (facingForward)
            {
                AddTriangle(middle, ring[i], ring[i + 1]);
            }
            else
            {
                AddTriangle(middle, ring[i + 1], ring[i]);
            }
        }
    }

    /// <summary>Merges another piece into this one, moved by <paramref name="transform"/>.</summary>
    public MeshBuilder Append(MeshBuilder other, Matrix4x4 transform)
    {
        var offset = VertexCount;
        for (var i = 0; i < other.VertexCount; i++)
        {
            AddVertex(Vector3.Transform(other._positions[i], transform), other._uvs[i], other._colors[i]);
        }
        _triangles.AddRange(other._triangles.Select(index => index + offset));
        return this;
    }

    public MeshBuilder Append(MeshBuilder other) => Append(other, Matrix4x4.Identity);

    /// <summary>Moves every vertex through <paramref name="deform"/>, which sees its position and uv.</summary>
    public MeshBuilder Deform(Func<Vector3, Vector2, Vector3> deform)
    {
        for (var i = 0; i < _positions.Count; i++)
        {
            _positions[i] = deform(_positions[i], _uvs[i]);
        }
        return this;
    }

    /// <summary>Recolours every vertex from its position, uv and current colour.</summary>
    public MeshBuilder Paint(Func<Vector3, Vector2, Color, Color> paint)
    {
        for (var i = 0; i < _colors.Count; i++)
        {
            _colors[i] = paint(_positions[i], _uvs[i], _colors[i]);
        }
        return this;
    }

    /// <summary>Replaces every vertex's uv by a function of its position and uv.</summary>
    public MeshBuilder MapUv(Func<Vector3, Vector2, Vector2> map)
    {
        for (var i = 0; i < _uvs.Count; i++)
        {
            _uvs[i] = map(_positions[i], _uvs[i]);
        }
        return this;
    }

    /// <summary>Turns every triangle to face the other way (after mirroring a piece).</summary>
    public MeshBuilder FlipTriangles()
    {
        for (var i = 0; i < _triangles.Count; i += 3)
        {
            (_triangles[i + 1], _triangles[i + 2]) = (_triangles[i + 2], _triangles[i + 1]);
        }
        return this;
    }

    public MeshBuilder Transform(Matrix4x4 transform) =>
        Deform((position, _) => Vector3.Transform(position, transform));

    /// <summary>
    /// An engine mesh with smooth normals: each vertex takes the area-weighted normals of its
    /// triangles, and vertices at the same spot (the seam of a closed surface, a pole) share theirs.
    /// </summary>
    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetGeometry([.. _positions], [.. _triangles], SmoothNormals(), [.. _uvs], [.. _colors]);
        return mesh;
    }

    public Vector3[] SmoothNormals()
    {
        var sums = new Vector3[_positions.Count];
        for (var i = 0; i < _triangles.Count; i += 3)
        {
            var (a, b, c) = (_triangles[i], _triangles[i + 1], _triangles[i + 2]);
            var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
            sums[a] += face;
            sums[b] += face;
            sums[c] += face;
        }
        foreach (var group in SharedSpots())
        {
            var total = group.Aggregate(Vector3.Zero, (sum, index) => sum + sums[index]);
            foreach (var index in group)
            {
                sums[index] = total;
            }
        }
        return sums.Select(sum => sum.LengthSquared() < 1e-20f ? Vector3.UnitY : Vector3.Normalize(sum)).ToArray();
    }

    private IEnumerable<List<int>> SharedSpots()
    {
        const float cell = 1e-4f;
        var spots = new Dictionary<(int, int, int), List<int>>();
        for (var i = 0; i < _positions.Count; i++)
        {
            var p = _positions[i];
            var key = ((int)MathF.Round(p.X / cell), (int)MathF.Round(p.Y / cell), (int)MathF.Round(p.Z / cell));
            if (!spots.TryGetValue(key, out var group))
            {
                spots.Add(key, group = []);
            }
            group.Add(i);
        }
        return spots.Values.Where(group => group.Count > 1);
    }
}
