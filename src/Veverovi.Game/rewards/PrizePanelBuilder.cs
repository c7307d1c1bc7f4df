/*
 * Stacks the prize panel's elements from top to bottom with a running y, centres the stack in the
 * given height, and returns a PrizePanel holding them. The labels and the icon start without
 * content; PrizePanel.Show fills them for each prize and makes the root visible.
 */
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.Gameplay.BottomBar;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Rewards;

/// <summary>Draws the prize panel over a screen's body, hidden: heading, icon, amount, kind and the claim button.</summary>
public static class PrizePanelBuilder
{
    private const float HeadingHeight = 80f;
    private const float IconSize = 240f;
    private const float AmountHeight = 100f;
    private const float DetailHeight = 56f;
    private const float ClaimWidth = 440f;
    private const float ClaimHeight = 136f;
    private const float Gap = 24f;

    /// <param name="body">The screen's body; the panel covers it whole.</param>
    /// <param name="width">The body's width.</param>
    /// <param name="height">The body's height.</param>
    public static PrizePanel Build(RectTransform body, float width, float height, GameIcons? icons)
    {
        var root = Ui.Element(body, "PrizePanel").Fill();
        // Takes the taps itself, so the controls covered by the panel are not pressed through it.
        Ui.Panel(root, Palette.White, Ui.CardRadius, raycastTarget: true);
        // Must agree with the steps of y below: one gap after the heading, one after the icon,
        // none between amount and detail, two before the button. The sum is 708, so a height of
        // 748 starts the stack at 20 and leaves 20 under the button.
        var contentHeight = HeadingHeight + IconSize + AmountHeight + DetailHeight + ClaimHeight + (4f * Gap);
        var y = (height - contentHeight) / 2f;
        var heading = Ui.Label(Ui.Element(root, "Text-Heading").At(0f, y, width, HeadingHeight), Ui.ScreenTitle, Palette.Primary,
            FontWeight.Bold, HorizontalAlignment.Center);
        heading.bestFit = true;
        y += HeadingHeight + Gap;
        // Shares the icon's centre and size, so the burst comes from behind the prize; it is added
        // first to lie below the icon.
        var confettiArea = Ui.Element(root, "Confetti").Centered(width / 2f, y + (IconSize / 2f), IconSize, IconSize);
        var confetti = confettiArea.gameObject.AddComponent<ConfettiBurst>();
        var icon = Ui.Icon(Ui.Element(root, "Icon").Centered(width / 2f, y + (IconSize / 2f), IconSize, IconSize), null);
        y += IconSize + Gap;
        var amount = Ui.Label(Ui.Element(root, "Text-Amount").At(0f, y, width, AmountHeight), Ui.HudTotal, Palette.Text,
            FontWeight.Bold, HorizontalAlignment.Center);
        amount.bestFit = true;
        y += AmountHeight;
        var detail = Ui.Label(Ui.Element(root, "Text-Detail").At(0f, y, width, DetailHeight), Ui.RowTitle, Palette.SecondaryText,
            FontWeight.Bold, HorizontalAlignment.Center);
        detail.bestFit = true;
        y += DetailHeight + (2f * Gap);
        var claimRect = Ui.Element(root, "Button-Claim").At((width - ClaimWidth) / 2f, y, ClaimWidth, ClaimHeight);
        var claim = Ui.Button(claimRect, Palette.Primary, Ui.CardRadius);
        var claimText = Ui.Label(Ui.Element(claimRect, "Text").Fill(16f, 0f, 16f, 0f), Ui.RowTitle, Palette.PrimaryText, FontWeight.Bold,
            HorizontalAlignment.Center);
        claimText.bestFit = true;
        // PrizePanel.isShown reads this active flag, so the panel has to start inactive to count
        // as not shown.
        root.gameObject.SetActive(false);
        return new PrizePanel(new PrizePanel.Parts(root, heading, icon, amount, detail, claim, claimText, confetti), icons);
    }
}
