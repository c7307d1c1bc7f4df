using Veverovi.Engine.Core;

namespace Veverovi.Game.Presentation.Characters.Textures;

/// <summary>
/// The teeth detail map over the teeth's coordinates (u along the rows of teeth, v from the gum at 0
/// to the biting edge at 1; the gums sit at v below 0 and read nothing): red = dark cavity spots on a
/// few teeth ("_Detail1Strength"), green = yellow plaque from the gum line over most of the tooth
/// ("_Detail2Strength"), blue = bits of food stuck between the teeth, which flossing takes out ("_Detail3Strength").
/// </summary>
public static class TeethDetailMap
{
    public const int Width = 128;
    public const int Height = 32;

    public static TextureImage Generate(bool cavities, bool plaque, bool foodBits, int seed) =>
        new TextureImage(Width, Height).Fill((u, v) =>
        {
            var red = cavities ? CavityAt(u, v, seed) : 0f;
            var green = plaque ? Plaque(u, v, seed) : 0f;
            var blue = foodBits ? FoodBitAt(u, v, seed) : 0f;
            return new Color(red, green, blue);
        });

    /// <summary>Every other tooth of the row (from the given teeth count) gets a spot big enough to see across the stage.</summary>
    private static float CavityAt(float u, float v, int seed)
    {
        const int teeth = TeethBuilder.TeethPerRow;
        var tooth = (int)(u * teeth);
        if ((tooth + seed) % 2 != 0)
        {
            return 0f;
        }
        var across = (u * teeth - tooth - 0.5f) * 1.6f;
        var up = (v - 0.55f - 0.15f * Noise.Hash(tooth, 5, seed)) * 1.3f;
        var spot = MathF.Sqrt(across * across + up * up);
        return Noise.SmoothStep(0.46f, 0.26f, spot);
    }

    /// <summary>A bit between most pairs of neighbouring teeth, reaching from the gum toward the edge.</summary>
    private static float FoodBitAt(float u, float v, int seed)
    {
        const int teeth = TeethBuilder.TeethPerRow;
        var gap = MathF.Round(u * teeth);
        if (gap <= 0f || gap >= teeth || Noise.Hash((int)gap, 7, seed) < 0.25f)
        {
            return 0f;
        }
        var across = MathF.Abs(u * teeth - gap);
        var reach = 0.45f + 0.35f * Noise.Hash((int)gap, 8, seed);
        return Noise.SmoothStep(0.3f, 0.16f, across) * Noise.SmoothStep(reach, reach - 0.12f, v);
    }

    private static float Plaque(float u, float v, int seed)
    {
        var band = Noise.SmoothStep(0.9f, 0.35f, v);
        var stain = 0.55f + 0.45f * Noise.Fractal(u, v, 16, seed + 31, 3);
        return MathF.Min(1f, band * stain * 1.2f);
    }
}
