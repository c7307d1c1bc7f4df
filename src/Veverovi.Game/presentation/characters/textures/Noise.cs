namespace Veverovi.Game.Presentation.Characters.Textures;

/// <summary>
/// Seeded value noise that tiles: the same seed always gives the same picture, on every machine,
/// because it uses only integer hashing and float arithmetic.
/// </summary>
public static class Noise
{
    /// <summary>A value in 0..1 for a lattice point.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    /// <summary>Smooth noise in 0..1 at (u, v) in a lattice of <paramref name="cells"/> per unit, repeating every unit.</summary>
    public static float Value(float u, float v, int cells, int seed)
    {
        var (x, y) = (u * cells, v * cells);
        var (x0, y0) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (fx, fy) = (Smooth(x - x0), Smooth(y - y0));
        float Corner(int dx, int dy) => Hash(Wrap(x0 + dx, cells), Wrap(y0 + dy, cells), seed);
        var top = Lerp(Corner(0, 0), Corner(1, 0), fx);
        var bottom = Lerp(Corner(0, 1), Corner(1, 1), fx);
        return Lerp(top, bottom, fy);
    }

    /// <summary>Several octaves of <see cref="Value"/>, each twice as fine and half as strong.</summary>
    public static float Fractal(float u, float v, int cells, int seed, int octaves = 4)
    {
        var (sum, weight, total) = (0f, 1f, 0f);
        for (var octave = 0; octave < octaves; octave++)
        {
            sum += Value(u, v, cells << octave, seed + octave) * weight;
            total += weight;
            weight *= 0.5f;
        }
        return sum / total;
    }

    public static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static int Wrap(int value, int cells) => ((value % cells) + cells) % cells;
}
