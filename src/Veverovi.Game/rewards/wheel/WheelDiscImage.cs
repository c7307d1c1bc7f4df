using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.UI;

namespace Veverovi.Game.Rewards.Wheel;

/// <summary>
/// The wheel's disc: coloured sectors parted by thin dividers inside a rim, turned clockwise by
/// <see cref="angle"/>. Sectors are painted as radial fills from the top, the widest first and each narrower one
/// over it, so any turn of the wheel is drawn with the renderer's fills alone.
/// </summary>
public sealed class WheelDiscImage : Graphic
{
    private const float FullTurn = 360f;

    private Color[] _sectorColors = [];

    /// <summary>How far the wheel is turned clockwise, in degrees.</summary>
    public float angle { get; set; }

    /// <summary>Width of the rim round the sectors, in canvas pixels.</summary>
    public float rimWidth { get; set; } = 24f;

    /// <summary>Angular width of the dividers between sectors, in degrees.</summary>
    public float dividerDegrees { get; set; } = 1.6f;

    public Color rimColor { get; set; }

    public Color dividerColor { get; set; }

    /// <summary>The sectors' colours in wheel order; sector 0's middle sits one sector's width anticlockwise of the top when unturned.</summary>
    public void SetSectorColors(IReadOnlyList<Color> colors) => _sectorColors = [.. colors];

    /// <summary>Where the middle of sector <paramref name="sector"/> of <paramref name="count"/> is, clockwise from the top, with the wheel unturned.</summary>
    public static float SectorMiddle(int sector, int count) => Wrap(-(sector + 1) * (FullTurn / count));

    protected override void OnDraw(IRenderer renderer, UiDrawArea area)
    {
        var count = _sectorColors.Length;
        var radius = Math.Min(area.rect.Width, area.rect.Height) / 2f;
        var centre = area.rect.Center;
        renderer.FillCircle(centre, radius, rimColor);
        if (count == 0)
        {
            return;
        }
        var inner = radius - rimWidth * Math.Min(area.scale.X, area.scale.Y);
        var span = FullTurn / count;
        var half = dividerDegrees / 2f;
        // The first sector edge clockwise from the top; the others follow one span apart.
        var first = Wrap(SectorMiddle(0, count) + angle + span / 2f) % span;
        renderer.FillCircle(centre, inner, ColorAfter(first + (count - 1) * span, span));
        for (var edge = count - 1; edge >= 0; edge--)
        {
            var at = first + edge * span;
            renderer.FillCircle(centre, inner, dividerColor, Sweep(at + half));
            if (at - half > 0f)
            {
                renderer.FillCircle(centre, inner, ColorAfter(at - span, span), Sweep(at - half));
            }
        }
        // A divider that straddles the top is finished on the side the sweeps above cannot reach.
        if (first - half < 0f)
        {
            renderer.FillCircle(centre, inner, dividerColor, ImageFill.Radial((half - first) / FullTurn, FillOrigin.Top, clockwise: false));
        }
        var last = first + (count - 1) * span;
        if (last + half > FullTurn)
        {
            renderer.FillCircle(centre, inner, dividerColor, Sweep(last + half - FullTurn));
        }
    }

    private static ImageFill Sweep(float degrees) => ImageFill.Radial(Math.Clamp(degrees / FullTurn, 0f, 1f));

    /// <summary>The colour of the sector that starts at <paramref name="edge"/> degrees clockwise from the top.</summary>
    private Color ColorAfter(float edge, float span)
    {
        var count = _sectorColors.Length;
        var middleUnturned = Wrap(edge + span / 2f - angle);
        var sector = (int)MathF.Round(-middleUnturned / span) - 1;
        return _sectorColors[((sector % count) + count) % count];
    }

    private static float Wrap(float degrees) => ((degrees % FullTurn) + FullTurn) % FullTurn;
}
