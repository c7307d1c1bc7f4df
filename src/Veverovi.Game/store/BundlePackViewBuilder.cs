using Veverovi.Engine.UI;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Store;

/// <summary>Draws the gift bundles: the starter and the special pack cards in the same place, one shown at a time.</summary>
public static class BundlePackViewBuilder
{
    private const float CardHeight = SideScreenFrameBuilder.BodyTop + PackCardBuilder.Height + Ui.CardPadding;

    public static BundlePackView Build(RectTransform parent, GameIcons? icons)
    {
        var frame = SideScreenFrameBuilder.Build(parent, "BundlePackView", CardHeight, icons);
        var width = SideScreenFrameBuilder.DefaultCardWidth - (2f * Ui.CardPadding);
        var starter = PackCardBuilder.Build(frame.body, "StarterBundle", 0f, width, icons);
        var special = PackCardBuilder.Build(frame.body, "SpecialBundle", 0f, width, icons);
        starter.Show(false);
        special.Show(false);
        return frame.root.gameObject.AddComponent(new BundlePackView(new BundlePackView.Parts(frame, starter, special)));
    }
}
