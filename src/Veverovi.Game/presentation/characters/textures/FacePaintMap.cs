using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Game.Presentation.Characters.Textures;

/// <summary>
/// Party face paint in head coordinates: on each side a trail of gold and pink stars from the outer eye
/// corner down over the cheek, with glitter between them. Alpha is the reveal order (the top star first),
/// zero on bare skin, so a "_Cutoff" sweep paints the stars on one by one.
/// </summary>
public static class FacePaintMap
{
    public const int Width = 1024;
    public const int Height = 512;

    private static readonly Color Gold = Color.FromHex("#FFC94A");
    private static readonly Color Pink = Color.FromHex("#FF5FA8");
    private static readonly Color Sparkle = Color.FromHex("#FFF6D8");

    /// <summary>Each star's place (longitude away from the nose, latitude) and size, in radians.</summary>
    private static readonly (float Longitude, float Latitude, float Size)[] Stars =
    [
        (0.66f, 0.1f, 0.075f),
        (0.74f, -0.06f, 0.05f),
        (0.7f, -0.2f, 0.065f),
        (0.6f, -0.33f, 0.04f),
    ];

    public static TextureImage Generate() =>
        new TextureImage(Width, Height).Fill((u, v) =>
        {
            var (longitude, latitude) = FaceLayout.FromUv(new(u, v));
            var side = MathF.Abs(longitude);
            for (var i = 0; i < Stars.Length; i++)
            {
                var star = Stars[i];
                var inside = StarCoverage(side - star.Longitude, latitude - star.Latitude, star.Size, latitude);
                if (inside > 0f)
                {
                    var colour = Color.Lerp(i % 2 == 0 ? Gold : Pink, Sparkle, inside * 0.45f);
                    return colour.WithAlpha(RevealOrder(i));
                }
            }
            return Glitter(side, latitude, u, v);
        });

    /// <summary>Stars first, top to bottom, then the glitter; all between 0.05 and 0.95.</summary>
    private static float RevealOrder(int star) => 0.1f + 0.8f * (1f - (float)star / Stars.Length);

    /// <summary>How far inside a five-pointed star a point is: 0 outside, up to 1 at its heart.</summary>
    private static float StarCoverage(float across, float up, float size, float latitude)
    {
        var x = across * MathF.Cos(latitude);
        var radius = MathF.Sqrt(x * x + up * up);
        if (radius > size)
        {
            return 0f;
        }
        var angle = MathF.Atan2(x, up);
        var reach = size * (0.42f + 0.58f * MathF.Pow(MathF.Abs(MathF.Cos(2.5f * angle)), 4f));
        return radius < reach ? 1f - radius / reach : 0f;
    }

    /// <summary>
    /// Whether paint can lie at or near this face uv: every star and all the glitter sit within
    /// <see cref="PaintReach"/> of the middle of the cheek; a vertex up to a grid cell beyond still bounds a painted triangle.
    /// </summary>
    public static bool MayPaint(Vector2 uv)
    {
        var (longitude, latitude) = FaceLayout.FromUv(uv);
        return FromCheek(MathF.Abs(longitude), latitude) <= PaintReach + 0.12f;
    }

    private const float PaintReach = 0.3f;

    private static float FromCheek(float side, float latitude) => FaceLayout.Distance(side, latitude, 0.7f, -0.1f);

    private static Color Glitter(float side, float latitude, float u, float v)
    {
        var near = FromCheek(side, latitude);
        if (near > PaintReach || Noise.Value(u, v, 180, 77) < 0.86f)
        {
            return Color.Clear;
        }
        return Sparkle.WithAlpha(0.06f + 0.04f * near);
    }
}
