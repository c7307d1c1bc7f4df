/*
 * Builds the whole element tree once, with no captions, and passes the pieces to RandomRVView
 * through its Parts record. Positions inside the card body are fixed numbers measured from its
 * top, so the vertical constants have to be changed together. The message, offer and decline
 * button are left active, while the gift, its flare, the tap hint and both action buttons start
 * inactive until something switches them on. Build makes the layout and calls ActionButton for the
 * two buttons that share the action row.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Icons;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Rewards;

/// <summary>
/// Draws the drone's screen: the message on top, the sponsor break's amount or the gift box in the middle, the
/// video, claim and decline buttons below, and the prize panel over it all.
/// </summary>
public static class RandomRVViewBuilder
{
    private const float CardHeight = 1000f;
    private const float MessageHeight = 150f;
    private const float OfferTop = 170f;
    /// <summary>
    /// Must hold the icon and the amount: 200 of icon plus 40 of spacing plus 100 of text makes
    /// exactly 340.
    /// </summary>
    private const float OfferHeight = 340f;
    private const float RewardIconSize = 200f;
    private const float RewardTextHeight = 100f;
    /// <summary>
    /// The middle of the offer area, 170 + 340 / 2, so the gift box takes the offer's place; the
    /// two overlap if both are active.
    /// </summary>
    private const float GiftCentreY = 340f;
    private const float GiftSize = 320f;
    /// <summary>
    /// Wider than the gift so that it shows around it: centred at 340 it spans 60 to 620, reaching
    /// into the message above and the action row below.
    /// </summary>
    private const float FlareSize = 560f;
    private const float TapHintY = 520f;
    private const float TapHintHeight = 56f;
    /// <summary>
    /// The hint ends at 520 + 56 = 576, leaving 14 before this row; the row ends at 726, 30 above
    /// the decline button.
    /// </summary>
    private const float ActionY = 590f;
    private const float ActionWidth = 480f;
    private const float ActionHeight = 136f;
    private const float DeclineY = 756f;
    private const float DeclineWidth = 380f;
    private const float DeclineHeight = 112f;
    private const float ActionIconSize = 80f;

    public static RandomRVView Build(RectTransform parent, GameIcons? icons)
    {
        var frame = SideScreenFrameBuilder.Build(parent, "RandomRVView", CardHeight, icons);
        var width = SideScreenFrameBuilder.DefaultCardWidth - (2f * Ui.CardPadding);
        // What remains of the card under the frame's header and above the bottom padding; only the
        // prize panel needs it, to cover the full body.
        var height = CardHeight - SideScreenFrameBuilder.BodyTop - Ui.CardPadding;
        var body = frame.body;
        var message = Ui.Label(Ui.Element(body, "Text-Title").At(0f, 0f, width, MessageHeight), Ui.RowTitle, Palette.Text, FontWeight.Bold,
            HorizontalAlignment.Center);
        message.bestFit = true;

        var offer = Ui.Element(body, "Offer").At(0f, OfferTop, width, OfferHeight);
        Ui.Icon(Ui.Element(offer, "Icon").Centered(width / 2f, RewardIconSize / 2f + 20f, RewardIconSize, RewardIconSize), icons?.Get(IconId.Cell));
        var reward = Ui.Label(Ui.Element(offer, "Text-Reward").At(0f, RewardIconSize + 40f, width, RewardTextHeight), Ui.HudTotal, Palette.Cell,
            FontWeight.Bold, HorizontalAlignment.Center);
        reward.bestFit = true;

        var giftRect = Ui.Element(body, "Button-GiftBox").Centered(width / 2f, GiftCentreY, GiftSize, GiftSize);
        var gift = Ui.Button(giftRect, Palette.Transparent, 0f);
        Ui.Icon(Ui.Element(giftRect, "Icon").Fill(), icons?.Get(IconId.Gift));
        // The icon is a child of this element and goes with it, but the flare and hint hang from
        // the body and need their own switches.
        giftRect.gameObject.SetActive(false);
        // A corner radius of half the size turns the square panel into a disc.
        var flare = Ui.Panel(Ui.Element(body, "Flare").Centered(width / 2f, GiftCentreY, FlareSize, FlareSize), Palette.Tint(Palette.Speed, 0.6f), FlareSize / 2f);
        flare.gameObject.SetActive(false);
        var tapHint = Ui.Label(Ui.Element(body, "Text-TapToOpen").At(0f, TapHintY, width, TapHintHeight), Ui.BodyText, Palette.SecondaryText,
            FontWeight.Bold, HorizontalAlignment.Center);
        tapHint.gameObject.SetActive(false);

        // Video and claim get the same rectangle, so showing one means hiding the other.
        var (video, videoText) = ActionButton(body, "Button-Video", (width - ActionWidth) / 2f, Palette.Primary, icons?.Get(IconId.Video));
        var (claim, claimText) = ActionButton(body, "Button-Claim", (width - ActionWidth) / 2f, Palette.Success, null);
        var declineRect = Ui.Element(body, "Button-NoThanks").At((width - DeclineWidth) / 2f, DeclineY, DeclineWidth, DeclineHeight);
        var decline = Ui.Button(declineRect, Palette.LockedRow, Ui.CardRadius);
        var declineText = Ui.Label(Ui.Element(declineRect, "Text").Fill(16f, 0f, 16f, 0f), Ui.BodyText, Palette.SecondaryText, FontWeight.Bold,
            HorizontalAlignment.Center);
        declineText.bestFit = true;

        // Built after its siblings in the body because it has to lie over them.
        var prize = PrizePanelBuilder.Build(body, width, height, icons);
        var giftBox = new GiftBox(new GiftBox.Parts(gift, tapHint, flare));
        var parts = new RandomRVView.Parts(frame, message, offer, reward, video, videoText, claim, claimText, decline, declineText, giftBox, prize);
        return frame.root.gameObject.AddComponent(new RandomRVView(parts));
    }

    /// <summary>
    /// Returns the button inactive, with an empty caption for the view to fill.
    /// </summary>
    private static (Button button, TextLabel text) ActionButton(RectTransform body, string name, float x, Color face, Sprite? icon)
    {
        var rect = Ui.Element(body, name).At(x, ActionY, ActionWidth, ActionHeight);
        var button = Ui.Button(rect, face, Ui.CardRadius);
        var textLeft = 16f;
        if (icon is not null)
        {
            Ui.Icon(Ui.Element(rect, "Icon").Centered(24f + (ActionIconSize / 2f), ActionHeight / 2f, ActionIconSize, ActionIconSize), icon);
            // With an icon the caption starts at 24 + 80 = 104, the icon's right edge, and is
            // centred in the space left over; without one it starts at 16, matching the right
            // margin.
            textLeft = 24f + ActionIconSize;
        }
        var text = Ui.Label(Ui.Element(rect, "Text").Fill(textLeft, 0f, 16f, 0f), Ui.RowTitle, Palette.PrimaryText, FontWeight.Bold,
            HorizontalAlignment.Center);
        text.bestFit = true;
        rect.gameObject.SetActive(false);
        return (button, text);
    }
}
