/*
 * Computes a grey weave texel by texel: the pattern picks how strongly threads darken the base,
 * then faint seeded noise is added.
 */
using Veverovi.Engine.Core;

namespace Veverovi.Game.Presentation.Characters.Textures;

/// <summary>A light grey, tiling fabric pattern for the shader to tint with the garment's colour.</summary>
public static class ClothWeave
{
    /// <summary>
    /// Keep this a multiple of 16, so the stripes and paired herringbone columns meet at the tile's
    /// edges.
    /// </summary>
    public const int Size = 64;

    public static TextureImage Generate(ClothPattern pattern, int seed) =>
        new TextureImage(Size, Size).Fill((u, v) =>
        {
            var (x, y) = (u * Size, v * Size);
            var threads = pattern switch
            {
                ClothPattern.Poplin => Checker(x, y) * 0.06f,
                ClothPattern.Twill => Stripe(x + y, 4f) * 0.14f,
                ClothPattern.Tweed => Herringbone(x, y) * 0.16f + Noise.Value(u, v, 32, seed) * 0.12f,
                ClothPattern.Knit => Stripe(x, 4f) * 0.18f + Stripe(y, 2f) * 0.05f,
                _ => Noise.Value(u, v, 64, seed) * 0.08f,
            };
            // Threads subtract, so shade stays within 0.62 (tweed, 0.9 - 0.28) and 0.94.
            var shade = 0.9f - threads + 0.04f * Noise.Value(u, v, 8, seed + 1);
            return new Color(shade, shade, shade);
        });

    private static float Checker(float x, float y) => ((int)x + (int)y) % 2;

    private static float Stripe(float position, float period) => 0.5f + 0.5f * MathF.Sin(position / period * MathF.Tau);

    private static float Herringbone(float x, float y)
    {
        // Diagonals reverse every 8 units: x = 5 uses x + y, x = 9 uses x - y.
        var column = (int)(x / 8f) % 2 == 0 ? x + y : x - y;
        return Stripe(column, 4f);
    }
}
