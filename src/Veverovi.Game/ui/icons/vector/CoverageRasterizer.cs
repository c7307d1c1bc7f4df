using System.Numerics;
using System.Runtime.CompilerServices;

namespace Veverovi.Game.UI.Icons.Vector;

/// <summary>
/// Turns closed polygons into per-pixel coverage (0 to 1). Each pixel row is sampled on
/// <see cref="SamplesPerRow"/> horizontal lines; along each line the inside spans are found by the fill
/// rule and added with their exact fractional widths, so vertical edges are exact and slanted ones are
/// smooth. Buffers are kept between calls: one rasterizer serves a whole canvas. Each icon is drawn
/// only once, so the hot loops are compiled fully optimised from their first call.
/// </summary>
public sealed class CoverageRasterizer
{
    public const int SamplesPerRow = 16;

    private readonly int _width;
    private readonly int _height;
    private readonly float[] _coverage;
    private readonly float[] _partial;
    private readonly float[] _runs;
    private readonly List<Edge> _edges = [];
    private readonly List<Edge> _active = [];
    private readonly List<Crossing> _crossings = [];

    public CoverageRasterizer(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        _width = width;
        _height = height;
        _coverage = new float[width * height];
        _partial = new float[width + 1];
        _runs = new float[width + 1];
    }

    /// <summary>Coverage of a pixel (index y * width + x), valid only inside the bounds the last <see cref="Rasterize"/> answered.</summary>
    public float CoverageAt(int pixel) => _coverage[pixel];

    /// <summary>Rasterizes every contour as closed, in pixel coordinates, and answers the pixels it touched.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public PixelBounds Rasterize(IEnumerable<IReadOnlyList<Vector2>> polygons, FillRule rule)
    {
        CollectEdges(polygons);
        var bounds = BoundsOfEdges();
        if (bounds.IsEmpty)
        {
            return PixelBounds.Empty;
        }
        _edges.Sort((a, b) => a.Top.CompareTo(b.Top));
        _active.Clear();
        var nextEdge = 0;
        for (var row = bounds.Y0; row < bounds.Y1; row++)
        {
            Array.Clear(_partial);
            Array.Clear(_runs);
            for (var sample = 0; sample < SamplesPerRow; sample++)
            {
                var y = row + (sample + 0.5f) / SamplesPerRow;
                nextEdge = UpdateActiveEdges(y, nextEdge);
                AddInsideSpans(y, rule);
            }
            WriteRow(row, bounds);
        }
        return bounds;
    }

    private void CollectEdges(IEnumerable<IReadOnlyList<Vector2>> polygons)
    {
        _edges.Clear();
        foreach (var polygon in polygons)
        {
            for (var i = 0; i < polygon.Count; i++)
            {
                var from = polygon[i];
                var to = polygon[(i + 1) % polygon.Count];
                if (Edge.TryCreate(from.X, from.Y, to.X, to.Y, out var edge) && float.IsFinite(edge.SlopeX))
                {
                    _edges.Add(edge);
                }
            }
        }
    }

    private PixelBounds BoundsOfEdges()
    {
        if (_edges.Count == 0)
        {
            return PixelBounds.Empty;
        }
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        foreach (var edge in _edges)
        {
            var bottomX = edge.XAt(edge.Bottom);
            minX = MathF.Min(minX, MathF.Min(edge.TopX, bottomX));
            maxX = MathF.Max(maxX, MathF.Max(edge.TopX, bottomX));
            minY = MathF.Min(minY, edge.Top);
            maxY = MathF.Max(maxY, edge.Bottom);
        }
        return new PixelBounds(
            ClampTo(MathF.Floor(minX), _width), ClampTo(MathF.Floor(minY), _height),
            ClampTo(MathF.Ceiling(maxX), _width), ClampTo(MathF.Ceiling(maxY), _height));
    }

    private static int ClampTo(float value, int limit) => (int)Math.Clamp(value, 0f, limit);

    private int UpdateActiveEdges(float y, int nextEdge)
    {
        while (nextEdge < _edges.Count && _edges[nextEdge].Top <= y)
        {
            _active.Add(_edges[nextEdge++]);
        }
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            if (_active[i].Bottom <= y)
            {
                _active.RemoveAt(i);
            }
        }
        return nextEdge;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddInsideSpans(float y, FillRule rule)
    {
        _crossings.Clear();
        foreach (var edge in _active)
        {
            _crossings.Add(new Crossing(edge.XAt(y), edge.Winding));
        }
        _crossings.Sort();
        var winding = 0;
        for (var i = 0; i + 1 < _crossings.Count; i++)
        {
            winding += rule == FillRule.EvenOdd ? 1 : _crossings[i].Winding;
            var inside = rule == FillRule.EvenOdd ? winding % 2 == 1 : winding != 0;
            if (inside)
            {
                AddSpan(_crossings[i].X, _crossings[i + 1].X);
            }
        }
    }

    /// <summary>
    /// Adds one sample line's span: the partly covered end pixels get their exact share, the whole pixels
    /// between get a run that <see cref="WriteRow"/> sums up, so a long span costs no more than a short one.
    /// </summary>
    private void AddSpan(float left, float right)
    {
        const float weight = 1f / SamplesPerRow;
        left = Math.Clamp(left, 0f, _width);
        right = Math.Clamp(right, 0f, _width);
        if (right <= left)
        {
            return;
        }
        var first = (int)left;
        var last = (int)right;
        if (first == last)
        {
            _partial[first] += (right - left) * weight;
            return;
        }
        _partial[first] += (first + 1 - left) * weight;
        _runs[first + 1] += weight;
        _runs[last] -= weight;
        _partial[last] += (right - last) * weight;
    }

    private void WriteRow(int row, PixelBounds bounds)
    {
        var run = 0f;
        for (var x = bounds.X0; x < bounds.X1; x++)
        {
            run += _runs[x];
            _coverage[row * _width + x] = Math.Clamp(run + _partial[x], 0f, 1f);
        }
    }
}
