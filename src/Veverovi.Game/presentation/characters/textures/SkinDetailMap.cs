/*
 * Paints a head's skin blemishes into a square texture, computing each pixel from the chosen
 * layers and a seed. Generate scatters the pimples once, then shades pixel by pixel: the texture
 * coordinate becomes a longitude and latitude, and the helpers turn distances to facial features
 * and seeded noise into channel strengths. A layer that is not asked for leaves its channel at 0.
 */
using Veverovi.Engine.Core;

namespace Veverovi.Game.Presentation.Characters.Textures;

/// <summary>
/// The skin detail map in head coordinates (row 0 holds v = 0, the chin side): red = pimples,
/// green = rough blotchy skin, blue = stubble or make-up (see <see cref="SkinLayers"/>), alpha = how much a
/// place is face, which keeps the treatment mask off the ears and the back of the head.
/// </summary>
public static class SkinDetailMap
{
    public const int Size = 256;
    private const int PimpleCount = 64;

    public static TextureImage Generate(SkinLayers layers, int seed)
    {
        var pimples = layers.HasFlag(SkinLayers.Pimples) ? PlacePimples(seed) : [];
        return new TextureImage(Size, Size).Fill((u, v) =>
        {
            var (longitude, latitude) = FaceLayout.FromUv(new(u, v));
            var face = FaceLayout.FaceWeight(longitude, latitude);
            // Off the face the pixel is fully clear, alpha included, and the noise and the pimple
            // search are skipped.
            if (face <= 0f)
            {
                return Color.Clear;
            }
            var red = PimpleAt(pimples, longitude, latitude);
            var green = layers.HasFlag(SkinLayers.Roughness) ? Roughness(u, v, longitude, latitude, seed) * face : 0f;
            // Both layers share the blue channel, so stubble wins when both flags are set.
            var blue = layers.HasFlag(SkinLayers.Stubble) ? Stubble(u, v, longitude, latitude, seed)
                : layers.HasFlag(SkinLayers.MakeUp) ? MakeUp(longitude, latitude) : 0f;
            return new Color(red, green, blue, face);
        });
    }

    private static (float Longitude, float Latitude, float Radius)[] PlacePimples(int seed)
    {
        var spots = new List<(float, float, float)>();
        // Counts accepted spots, not tries: a rejected candidate still advances i, which gives the
        // next one new hashes. The ranges and tests below must therefore leave room for spots.
        for (var i = 0; spots.Count < PimpleCount; i++)
        {
            var longitude = (Noise.Hash(i, 1, seed) - 0.5f) * 1.9f;
            var latitude = -0.75f + Noise.Hash(i, 2, seed) * 1.3f;
            // The absolute longitude mirrors the face, so one eye position keeps both eyes clear.
            var clearOfFeatures = FaceLayout.MouthDistance(longitude, latitude) > 0.05f &&
                FaceLayout.Distance(MathF.Abs(longitude), latitude, FaceLayout.EyeLongitude, FaceLayout.EyeLatitude) > 0.24f &&
                FaceLayout.FaceWeight(longitude, latitude) > 0.5f;
            if (clearOfFeatures)
            {
                spots.Add((longitude, latitude, 0.026f + Noise.Hash(i, 3, seed) * 0.024f));
            }
        }
        return [.. spots];
    }

    private static float PimpleAt((float Longitude, float Latitude, float Radius)[] pimples, float longitude, float latitude)
    {
        var strongest = 0f;
        foreach (var (spotLongitude, spotLatitude, radius) in pimples)
        {
            var distance = FaceLayout.Distance(longitude, latitude, spotLongitude, spotLatitude);
            // The edges run downward: a radius of 0.04 gives full strength up to 0.012 and nothing
            // from 0.04 outward. Taking the maximum keeps overlapping spots from adding up past 1.
            strongest = MathF.Max(strongest, Noise.SmoothStep(radius, radius * 0.3f, distance));
        }
        return strongest;
    }

    private static float Roughness(float u, float v, float longitude, float latitude, int seed)
    {
        var blotches = Noise.SmoothStep(0.48f, 0.72f, Noise.Fractal(u, v, 24, seed + 11));
        var pores = Noise.SmoothStep(0.7f, 0.9f, Noise.Value(u, v, 160, seed + 17)) * 0.5f;
        var awayFromLips = Noise.SmoothStep(0f, 0.06f, FaceLayout.MouthDistance(longitude, latitude));
        // Capped before the lip fade, so a blotch of 0.8 plus a pore of 0.5 counts as 1 and still
        // drops to 0 at the mouth.
        return MathF.Min(1f, blotches + pores) * awayFromLips;
    }

    private static float Stubble(float u, float v, float longitude, float latitude, int seed)
    {
        var dots = Noise.SmoothStep(0.45f, 0.75f, Noise.Value(u, v, 220, seed + 23));
        var patchy = 0.75f + 0.25f * Noise.Value(u, v, 20, seed + 29);
        // The floor of 0.55 keeps a shadow between the dots.
        return FaceLayout.BeardWeight(longitude, latitude) * MathF.Max(dots, 0.55f) * patchy;
    }

    private static float MakeUp(float longitude, float latitude)
    {
        var cheeks = Noise.SmoothStep(0.26f, 0.05f,
            FaceLayout.Distance(MathF.Abs(longitude), latitude, FaceLayout.CheekLongitude, FaceLayout.CheekLatitude)) * 0.7f;
        var lips = Noise.SmoothStep(0.05f, -0.01f, FaceLayout.MouthDistance(longitude, latitude));
        var lids = Noise.SmoothStep(0.2f, 0.1f,
            FaceLayout.Distance(MathF.Abs(longitude), latitude, FaceLayout.EyeLongitude, FaceLayout.EyeLatitude + 0.12f)) * 0.8f;
        return MathF.Min(1f, cheeks + lips + lids);
    }
}
