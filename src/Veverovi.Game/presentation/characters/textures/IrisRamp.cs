using Veverovi.Engine.Core;

namespace Veverovi.Game.Presentation.Characters.Textures;

/// <summary>
/// The eye colour ramp the eye shader reads at v = <see cref="StartRow"/> + the mask offset:
/// the start colour at offset 0, the finished colour at offset 0.2, and a blend between.
/// </summary>
public static class IrisRamp
{
    public const int Width = 4;
    public const int Height = 64;
    public const float StartRow = 0.1f;
    public const float FinishedRow = 0.3f;

    public static TextureImage Generate(Color start, Color finished) =>
        new TextureImage(Width, Height).Fill((_, v) =>
            Color.Lerp(start, finished, Noise.SmoothStep(StartRow, FinishedRow, v)));
}
