namespace Veverovi.Game.Presentation.Characters.Modelling;

/// <summary>
/// Spreads the lines of a grid unevenly over 0..1: more of them where <c>density</c> is high. A head
/// built on such a grid spends its vertices on the mouth and eyes rather than on the crown under the hair,
/// so the lips and the smile keep their shape without adding triangles.
/// </summary>
public sealed class GridWarp
{
    private const int Samples = 1024;

    private readonly float[] _cumulative = new float[Samples + 1];

    public GridWarp(Func<float, float> density)
    {
        for (var i = 0; i < Samples; i++)
        {
            _cumulative[i + 1] = _cumulative[i] + density((i + 0.5f) / Samples) / Samples;
        }
        var total = _cumulative[Samples];
        for (var i = 0; i <= Samples; i++)
        {
            _cumulative[i] /= total;
        }
    }

    /// <summary>The place in 0..1 of the grid line at <paramref name="t"/> (0..1, evenly spaced).</summary>
    public float At(float t)
    {
        var index = Array.BinarySearch(_cumulative, t);
        if (index >= 0)
        {
            return (float)index / Samples;
        }
        var above = Math.Min(~index, Samples);
        var below = Math.Max(above - 1, 0);
        var span = _cumulative[above] - _cumulative[below];
        var fraction = span > 0f ? (t - _cumulative[below]) / span : 0f;
        return (below + fraction) / Samples;
    }
}
