using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Rewards.Speed;

/// <summary>
/// The round dial of the speed boost: a track, the remaining share of the boost swept clockwise from the top as
/// a ring, and a knob riding the end of the sweep. The knob travels round the dial and stays upright.
/// </summary>
public sealed class BoostDial
{
    private readonly Image _fill;
    private readonly RectTransform _knob;
    private readonly Vector2 _centre;
    private readonly float _knobRadius;
    private bool _shown;

    private BoostDial(RectTransform root, Image fill, RectTransform knob, Vector2 centre, float knobRadius)
    {
        this.root = root;
        _fill = fill;
        _knob = knob;
        _centre = centre;
        _knobRadius = knobRadius;
    }

    /// <summary>The dial's own element, for what sits on its face.</summary>
    public RectTransform root { get; }

    /// <summary>Builds a dial of <paramref name="size"/> centred at (<paramref name="x"/>, <paramref name="y"/>) of the parent, behind later siblings.</summary>
    public static BoostDial Build(RectTransform parent, float x, float y, float size, float ringWidth)
    {
        var dial = Ui.Element(parent, "BoostDial").Centered(x, y, size, size);
        Ui.Panel(Ui.Element(dial, "Track").Fill(), Palette.Tint(Palette.Speed, 0.7f), size / 2f);
        var fill = Ui.Panel(Ui.Element(dial, "Fill").Fill(), Palette.Speed, size / 2f);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial;
        fill.fillOrigin = FillOrigin.Top;
        fill.fillClockwise = true;
        fill.fillAmount = 0f;
        var inner = size - (2f * ringWidth);
        Ui.Panel(Ui.Element(dial, "Face").Centered(size / 2f, size / 2f, inner, inner), Palette.White, inner / 2f);
        var knobSize = ringWidth * 1.9f;
        var knob = Ui.Element(dial, "Knob").Centered(size / 2f, ringWidth / 2f, knobSize, knobSize);
        Ui.Panel(knob, Palette.Outline(Palette.Speed), knobSize / 2f);
        Ui.Panel(Ui.Element(knob, "Shine").Fill(knobSize * 0.25f, knobSize * 0.25f, knobSize * 0.25f, knobSize * 0.25f), Palette.White, knobSize / 4f);
        return new BoostDial(dial, fill, knob, new Vector2(size / 2f), (size - ringWidth) / 2f);
    }

    /// <summary>Shows <paramref name="share"/> (0 to 1) of the boost's cap as the swept ring, the knob at its end.</summary>
    public void Show(float share)
    {
        if (_shown && share == _fill.fillAmount)
        {
            return;
        }
        _shown = true;
        _fill.fillAmount = share;
        var angle = _fill.fillAmount * MathF.Tau;
        _knob.anchoredPosition = _centre + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * _knobRadius;
    }
}
