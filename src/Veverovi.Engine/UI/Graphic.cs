using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.UI;

/// <summary>
/// Something drawn on a canvas. Its colour is multiplied by the tint its selectable gives it (pressed,
/// disabled) and by the alpha of the canvas groups above it. A raycast target takes touches inside its rectangle.
/// </summary>
public abstract class Graphic : Behaviour
{
    private Color _color = Color.White;

    public Color color
    {
        get => _color;
        set => _color = value;
    }

    public float alpha
    {
        get => _color.A;
        set => _color = _color with { A = value };
    }

    public bool raycastTarget { get; set; } = true;

    /// <summary>The state tint of the selectable that drives this graphic; white when none does.</summary>
    public Color stateTint { get; internal set; } = Color.White;

    public RectTransform rectTransform =>
        transform as RectTransform ?? throw new InvalidOperationException($"{GetType().Name} on '{name}' needs a rect transform");

    /// <summary>The colour as drawn, before canvas-group alpha.</summary>
    public Color drawColor => _color * stateTint;

    internal void Draw(IRenderer renderer, UiDrawArea area) => OnDraw(renderer, area);

    protected abstract void OnDraw(IRenderer renderer, UiDrawArea area);

    protected override void OnCloned()
    {
        base.OnCloned();
        stateTint = Color.White;
    }
}
