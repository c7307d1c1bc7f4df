using System.Numerics;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Gameplay.Research;

/// <summary>Turns the gameplay screen's research panel area into a scrolling list of research cards.</summary>
public static class ResearchPanelBuilder
{
    private const float RowSpacing = 16f;

    /// <summary>
    /// Builds the list inside <paramref name="panelRoot"/> and its cards from the loaded game. Call once the
    /// game is loaded; <paramref name="showNoVideo"/> tells the player when no video is ready.
    /// </summary>
    public static UpgradesScrollView Setup(RectTransform panelRoot, GameIcons? icons, Action? showNoVideo)
    {
        var viewport = Ui.Element(panelRoot, "Viewport").Fill();
        Ui.Panel(viewport, Palette.Transparent, raycastTarget: true);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = Ui.Element(viewport, "Content");
        content.pivot = new Vector2(0.5f, 0f);
        content.SetPlacement(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, Vector2.Zero);
        var column = content.gameObject.AddComponent<VerticalLayoutGroup>();
        column.padding = Padding.All(Ui.CardPadding);
        column.spacing = RowSpacing;
        column.childForceExpandHeight = false;
        content.gameObject.AddComponent<ContentSizeFitter>();
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = viewport;

        var panel = panelRoot.gameObject.AddComponent(new UpgradesScrollView(new UpgradesScrollView.Parts(content, icons, showNoVideo)));
        panel.UpgradePanelInitialize();
        return panel;
    }
}
