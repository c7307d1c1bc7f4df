using Veverovi.Engine.Core;

namespace Veverovi.Game.Presentation.Characters.Textures;

/// <summary>
/// The treatment mask: a band of cream (alpha = cover) in head coordinates that wraps around u.
/// At a texture offset of −0.03 the band sits at the back of the head; moving the offset up to 0.97
/// sweeps it across the face once, covering the whole face midway.
/// </summary>
public static class TreatmentMask
{
    public const int Width = 128;
    public const int Height = 16;

    /// <summary>Half the band's width in u: wider than the face, so midway the whole face is covered.</summary>
    public const float HalfWidth = 0.27f;

    public static TextureImage Generate(int seed) =>
        new TextureImage(Width, Height).Fill((u, v) =>
        {
            var fromCentre = MathF.Min(u, 1f - u);
            var ragged = (Noise.Value(v, u, 12, seed) - 0.5f) * 0.05f;
            var cover = Noise.SmoothStep(HalfWidth, HalfWidth - 0.06f, fromCentre + ragged);
            var cream = 0.85f + 0.15f * Noise.Fractal(u, v, 8, seed + 3, 2);
            return new Color(cream, cream, cream, cover);
        });
}
