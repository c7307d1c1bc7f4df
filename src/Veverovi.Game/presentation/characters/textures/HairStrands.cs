using Veverovi.Engine.Core;

namespace Veverovi.Game.Presentation.Characters.Textures;

/// <summary>
/// Grey hair strands (u across a lock, v along it) for the hair shader to tint. Alpha varies from
/// strand to strand between 0.66 and 1, so raising "_AlphaCutoff" thins the hair strand by strand.
/// </summary>
public static class HairStrands
{
    public const int Width = 64;
    public const int Height = 64;
    public const float ThinnestStrand = 0.66f;

    public static TextureImage Generate(int seed) =>
        new TextureImage(Width, Height).Fill((u, v) =>
        {
            var strand = Noise.Value(u, v * 0.05f, 48, seed);
            var streak = Noise.Value(u, v, 12, seed + 7);
            var shade = 0.62f + 0.28f * strand + 0.1f * streak;
            var alpha = ThinnestStrand + (1f - ThinnestStrand) * Noise.Value(u, 0f, 32, seed + 13);
            return new Color(shade, shade, shade, alpha);
        });
}
