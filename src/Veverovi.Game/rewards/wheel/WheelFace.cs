using System.Numerics;
using Veverovi.Engine.UI;

namespace Veverovi.Game.Rewards.Wheel;

/// <summary>
/// What turns when the wheel turns: the disc and each sector's prize label, which rides round with its sector
/// and stays upright so it reads at every angle.
/// </summary>
public sealed class WheelFace
{
    private readonly WheelDiscImage _disc;
    private readonly RectTransform[] _labels;
    private readonly Vector2 _centre;
    private readonly float _labelRadius;

    public WheelFace(WheelDiscImage disc, RectTransform[] labels, Vector2 centre, float labelRadius)
    {
        _disc = disc;
        _labels = labels;
        _centre = centre;
        _labelRadius = labelRadius;
        SetAngle(0f);
    }

    /// <summary>How far the wheel is turned clockwise, in degrees.</summary>
    public float angle => _disc.angle;

    public int sectorCount => _labels.Length;

    public void SetAngle(float degrees)
    {
        _disc.angle = degrees;
        for (var sector = 0; sector < _labels.Length; sector++)
        {
            var at = (WheelDiscImage.SectorMiddle(sector, _labels.Length) + degrees) * MathF.PI / 180f;
            _labels[sector].anchoredPosition = _centre + new Vector2(MathF.Sin(at), -MathF.Cos(at)) * _labelRadius;
        }
    }

    /// <summary>The sector under the pointer at the top of the wheel.</summary>
    public int SectorAtPointer()
    {
        var span = 360f / _labels.Length;
        var best = 0;
        var nearest = float.MaxValue;
        for (var sector = 0; sector < _labels.Length; sector++)
        {
            var offset = (WheelDiscImage.SectorMiddle(sector, _labels.Length) + angle) % 360f;
            var distance = Math.Min(Math.Abs(offset), 360f - Math.Abs(offset));
            if (distance < nearest)
            {
                (best, nearest) = (sector, distance);
            }
        }
        return nearest <= span / 2f ? best : 0;
    }
}
