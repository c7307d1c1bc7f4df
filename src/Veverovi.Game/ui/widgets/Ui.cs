using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.UI.Widgets;

/// <summary>
/// Builds the pieces screens are made of, on the 1080 x 1920 canvas with y down. Positions are the top-left
/// corner of an element inside its parent unless an anchor says otherwise.
/// </summary>
public static class Ui
{
    public const float SmallText = 28f;
    public const float BodyText = 34f;
    public const float RowTitle = 40f;
    public const float ScreenTitle = 56f;
    public const float HudTotal = 72f;
    public const float CardRadius = 28f;
    public const float CardPadding = 24f;

    public static RectTransform Element(Transform parent, string name)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        rect.SetParent(parent, worldPositionStays: false);
        return rect;
    }

    /// <summary>Fixes an element by its top-left corner inside the parent's top-left corner.</summary>
    public static RectTransform At(this RectTransform rect, float x, float y, float width, float height)
    {
        rect.pivot = Vector2.Zero;
        rect.SetPlacement(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return rect;
    }

    /// <summary>Fixes an element by its top-right corner inside the parent's top-right corner.</summary>
    public static RectTransform AtRight(this RectTransform rect, float right, float y, float width, float height)
    {
        rect.pivot = new Vector2(1f, 0f);
        rect.SetPlacement(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-right, y), new Vector2(width, height));
        return rect;
    }

    /// <summary>Centres an element on a point of the parent given in its own pixels from the top-left.</summary>
    public static RectTransform Centered(this RectTransform rect, float x, float y, float width, float height)
    {
        rect.pivot = new Vector2(0.5f);
        rect.SetPlacement(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return rect;
    }

    /// <summary>Centres an element at <paramref name="centerY"/>, its right edge <paramref name="right"/> pixels inside the parent's right edge.</summary>
    public static RectTransform CenteredFromRight(this RectTransform rect, float right, float centerY, float width, float height)
    {
        rect.pivot = new Vector2(0.5f);
        rect.SetPlacement(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-right - width / 2f, centerY), new Vector2(width, height));
        return rect;
    }

    /// <summary>
    /// Centres an element on the parent's vertical middle line, <paramref name="centerY"/> pixels from the top; its
    /// anchored X is 0 while it rests there, so horizontal slides can end at 0.
    /// </summary>
    public static RectTransform CenteredAcross(this RectTransform rect, float centerY, float width, float height)
    {
        rect.pivot = new Vector2(0.5f);
        rect.SetPlacement(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, centerY), new Vector2(width, height));
        return rect;
    }

    /// <summary>Stretches an element over its parent, inset by the given margins.</summary>
    public static RectTransform Fill(this RectTransform rect, float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        rect.pivot = new Vector2(0.5f);
        rect.SetPlacement(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        rect.offsetMin = new Vector2(left, top);
        rect.offsetMax = new Vector2(-right, -bottom);
        return rect;
    }

    public static Image Panel(RectTransform rect, Color color, float cornerRadius = 0f, bool raycastTarget = false)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = cornerRadius;
        image.raycastTarget = raycastTarget;
        return image;
    }

    public static Image Icon(RectTransform rect, Sprite? sprite, Color? tint = null)
    {
        var image = Panel(rect, tint ?? Palette.White);
        image.sprite = sprite;
        image.preserveAspect = true;
        return image;
    }

    /// <summary>A horizontal fill bar: a track and, over it, the filled part whose amount the caller sets.</summary>
    public static Image Bar(RectTransform rect, Color track, Color fill, float cornerRadius)
    {
        Panel(rect, track, cornerRadius);
        var filled = Panel(Element(rect, "Fill").Fill(), fill, cornerRadius);
        filled.type = ImageType.Filled;
        filled.fillMethod = FillMethod.Horizontal;
        filled.fillOrigin = FillOrigin.Left;
        filled.fillAmount = 0f;
        return filled;
    }

    public static TextLabel Label(
        RectTransform rect,
        float size,
        Color color,
        FontWeight weight = FontWeight.Medium,
        HorizontalAlignment alignment = HorizontalAlignment.Left,
        VerticalAlignment verticalAlignment = VerticalAlignment.Middle)
    {
        var label = rect.gameObject.AddComponent<TextLabel>();
        label.fontSize = size;
        label.minFontSize = SmallText;
        label.color = color;
        label.fontWeight = weight;
        label.horizontalAlignment = alignment;
        label.verticalAlignment = verticalAlignment;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A button drawn as a rounded face; pressed and disabled states tint the face.</summary>
    public static Button Button(RectTransform rect, Color face, float cornerRadius)
    {
        var image = Panel(rect, face, cornerRadius, raycastTarget: true);
        var button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.pressedColor = Palette.PressedTint;
        button.disabledColor = Palette.White;
        return button;
    }

    public static void Show(this GameObject target, bool visible)
    {
        if (target.activeSelf != visible)
        {
            target.SetActive(visible);
        }
    }

    public static void Show(this Component target, bool visible) => target.gameObject.Show(visible);
}
