using Veverovi.Engine.Core;

namespace Veverovi.Game.Presentation.Characters.Textures;

/// <summary>
/// Shaving foam over the beard area, in head coordinates. Alpha is the order in which the foam
/// appears (above 0 only where the beard grows), so lowering "_AlphaCutoff" from 1 to 0 builds the
/// foam up blob by blob, and raising it again clears it.
/// </summary>
public static class FoamMask
{
    public const int Size = 256;

    public static TextureImage Generate(int seed) =>
        new TextureImage(Size, Size).Fill((u, v) =>
        {
            var (longitude, latitude) = FaceLayout.FromUv(new(u, v));
            var beard = FaceLayout.BeardWeight(longitude, latitude);
            var bubbles = Noise.Fractal(u, v, 24, seed, 3);
            // The foam's rim follows the bubbles, so its edge is a row of round blobs rather than a cut line.
            var body = beard - 0.18f + 0.3f * (bubbles - 0.5f);
            if (body <= 0f)
            {
                return Color.Clear;
            }
            var order = Math.Clamp(0.15f + 0.85f * (bubbles * 0.7f + beard * 0.3f), 0.02f, 1f) * Noise.SmoothStep(0f, 0.08f, body);
            var shade = 0.94f + 0.06f * Noise.Value(u, v, 96, seed + 5);
            return new Color(shade, shade, shade, Math.Max(order, 0.02f));
        });
}
