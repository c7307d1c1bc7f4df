using Veverovi.Engine.Core;
using Veverovi.Game.Presentation.Characters.Textures;
using Veverovi.Game.UI;

namespace Veverovi.Game.Presentation.Stage;

/// <summary>
/// The studio wall: the palette's pink-to-lilac gradient, brighter in a soft pool behind the character's
/// head, with out-of-focus party lights scattered over it like a blurred background.
/// </summary>
public static class StudioWallTexture
{
    public const int Size = 256;

    /// <summary>Blurred lights: place on the wall (0..1, v up), radius and colour.</summary>
    private static readonly (float U, float V, float Radius, Color Color)[] Bokeh =
    [
        (0.12f, 0.82f, 0.07f, Color.FromHex("#FFB3D1")),
        (0.2f, 0.6f, 0.045f, Color.FromHex("#FFF1B8")),
        (0.08f, 0.4f, 0.06f, Color.FromHex("#C9B8FF")),
        (0.86f, 0.78f, 0.06f, Color.FromHex("#B8E6FF")),
        (0.92f, 0.55f, 0.045f, Color.FromHex("#FFB3D1")),
        (0.8f, 0.36f, 0.07f, Color.FromHex("#FFF1B8")),
        (0.3f, 0.9f, 0.035f, Color.FromHex("#B8E6FF")),
        (0.7f, 0.92f, 0.04f, Color.FromHex("#C9B8FF")),
    ];

    /// <summary>Where the light pool sits: behind the head, as seen by the camera.</summary>
    private const float GlowU = 0.5f;
    private const float GlowV = 0.6f;

    public static TextureImage Generate() =>
        new TextureImage(Size, Size).Fill((u, v) =>
        {
            var up = 1f - v;
            var color = Color.Lerp(Palette.WallBottom, Palette.WallTop, Noise.SmoothStep(0.1f, 0.9f, up));
            var glow = Distance(u, up, GlowU, GlowV);
            color = Color.Lerp(color, Palette.White, 0.55f * Noise.SmoothStep(0.42f, 0f, glow));
            foreach (var (bokehU, bokehV, radius, tint) in Bokeh)
            {
                var edge = Noise.SmoothStep(radius, radius * 0.7f, Distance(u, up, bokehU, bokehV));
                color = Color.Lerp(color, tint, 0.55f * edge);
            }
            return color.WithAlpha(1f);
        });

    private static float Distance(float u, float v, float toU, float toV)
    {
        var (du, dv) = (u - toU, v - toV);
        return MathF.Sqrt(du * du + dv * dv);
    }
}
