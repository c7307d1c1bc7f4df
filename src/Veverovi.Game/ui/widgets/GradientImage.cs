using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.UI;

namespace Veverovi.Game.UI.Widgets;

/// <summary>A rectangle shaded from one colour at the top to another at the bottom, like the studio wall.</summary>
public sealed class GradientImage : Graphic
{
    public Color top = Palette.WallTop;
    public Color bottom = Palette.WallBottom;
    public float cornerRadius;

    protected override void OnDraw(IRenderer renderer, UiDrawArea area) =>
        renderer.FillGradient(area.rect, cornerRadius * area.scale.X, top * drawColor, bottom * drawColor);
}
