using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.UI;

/// <summary>
/// A sprite, or without one a rounded rectangle of its colour, drawn over its rectangle. Filled images show
/// a horizontal, vertical or radial (full circle) part; the fill amount is kept between 0 and 1.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    private Sprite? _sprite;
    private Sprite? _borderlessSprite;
    private float _fillAmount = 1f;

    public Sprite? sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value))
            {
                return;
            }
            _sprite = value;
            _borderlessSprite = value is null || value.Borders.IsEmpty ? value : value with { Borders = default };
            (transform as RectTransform)?.MarkLayoutDirty();
        }
    }

    public ImageType type { get; set; }

    public FillMethod fillMethod { get; set; } = FillMethod.Radial;

    public FillOrigin fillOrigin { get; set; } = FillOrigin.Top;

    public bool fillClockwise { get; set; } = true;

    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>Corner radius of the plain rectangle drawn when there is no sprite.</summary>
    public float cornerRadius { get; set; }

    public int layoutPriority => 0;

    public float GetMinSize(Axis axis) => 0f;

    public float GetPreferredSize(Axis axis) => _sprite is null ? 0f : _sprite.Source.Size[(int)axis];

    public float GetFlexibleSize(Axis axis) => -1f;

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (_sprite is not null)
        {
            rectTransform.SetSizeWithCurrentAnchors(Axis.Horizontal, _sprite.Source.Width);
            rectTransform.SetSizeWithCurrentAnchors(Axis.Vertical, _sprite.Source.Height);
        }
    }

    protected override void OnDraw(IRenderer renderer, UiDrawArea area)
    {
        var fill = type == ImageType.Filled ? new ImageFill(fillMethod, _fillAmount, fillOrigin, fillClockwise) : default;
        if (fill.IsEmpty)
        {
            return;
        }
        if (_sprite is null)
        {
            renderer.FillRoundedRect(area.rect, cornerRadius * Math.Min(area.scale.X, area.scale.Y), drawColor, fill);
            return;
        }
        var destination = preserveAspect ? FitAspect(area.rect, _sprite.Source.Size) : area.rect;
        renderer.DrawSprite(type == ImageType.Sliced ? _sprite : _borderlessSprite!, destination, drawColor, fill);
    }

    private static Rect FitAspect(Rect box, Vector2 spriteSize)
    {
        if (spriteSize.X <= 0f || spriteSize.Y <= 0f || box.Width <= 0f || box.Height <= 0f)
        {
            return box;
        }
        var scale = Math.Min(box.Width / spriteSize.X, box.Height / spriteSize.Y);
        var size = spriteSize * scale;
        var min = box.Center - size / 2f;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }
}
