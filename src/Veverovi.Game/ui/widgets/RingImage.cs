using Veverovi.Engine.Hosting;
using Veverovi.Engine.UI;

namespace Veverovi.Game.UI.Widgets;

/// <summary>A ring inside the rectangle, as wide as <see cref="width"/>: the studio's ring light, badges' rims.</summary>
public sealed class RingImage : Graphic
{
    public float width = 16f;

    protected override void OnDraw(IRenderer renderer, UiDrawArea area)
    {
        var radius = Math.Min(area.rect.Width, area.rect.Height) / 2f;
        renderer.StrokeRing(area.rect.Center, radius, width * area.scale.X, drawColor);
    }
}
