/*
 * Lays out the speed boost card from fixed offsets and hangs the boost's signs on a gameplay HUD
 * that already exists. Build makes the card's parts, finds the GamePlayView under the same parent,
 * lets BuildHud attach the dial, badge, glow and 2x mark to it, and hands everything to a new
 * Speed2xView. From then on that view fills in the changing texts, picks the buttons to offer and
 * shows or hides the signs. The gameplay screen therefore has to be built before this one.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.Gameplay;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Icons;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Rewards.Speed;

/// <summary>
/// Draws the speed boost screen (the big dial with the time left, what one top-up gives, and the video, free and
/// diamond buttons) and the boost's signs on the gameplay screen's HUD: a small dial round the boost chip's
/// bolt, a blinking glow round the cells card, the 2x mark beside the production and the free top-up badge.
/// </summary>
public static class Speed2xViewBuilder
{
    private const float CardHeight = 960f;
    private const float BodyWidth = SideScreenFrameBuilder.DefaultCardWidth - (2f * Ui.CardPadding);
    private const float DialSize = 360f;
    private const float DialRing = 36f;
    private const float DialCentreY = 196f;
    private const float DetailTop = 400f;
    private const float DetailLineHeight = 76f;
    private const float ButtonWidth = 400f;
    private const float ButtonHeight = 150f;
    private const float ButtonGap = 32f;
    private const float ButtonsTop = 660f;
    private const float HudDialSize = 76f;
    private const float HudDialRing = 9f;
    private const float GlowSpread = 10f;
    private const float MarkWidth = 112f;
    private const float MarkHeight = 52f;
    private const float BadgeSize = 40f;
    private const float BoltSize = 150f;
    private const float BoltRaise = 40f;
    private const float TimerDrop = 70f;
    private const float TimerHeight = 60f;
    private const float TimerInset = 20f;
    private const float BadgeInset = 12f;
    private const float BadgeDrop = 8f;
    private const float MarkInset = 16f;
    private const float MarkBottom = 12f;

    public static Speed2xView Build(RectTransform parent, GameIcons? icons)
    {
        var frame = SideScreenFrameBuilder.Build(parent, "Speed2xView", CardHeight, icons);
        var body = frame.body;
        var dial = BoostDial.Build(body, BodyWidth / 2f, DialCentreY, DialSize, DialRing);
        var dialRect = dial.root;
        // Bolt and timer share the face without touching: the bolt is centred at 180 - 40 = 140
        // and ends at 215, the timer is centred at 250 and starts at 220.
        Ui.Icon(Ui.Element(dialRect, "Bolt").Centered(DialSize / 2f, DialSize / 2f - BoltRaise, BoltSize, BoltSize), icons?.Get(IconId.SpeedBoost));
        var timer = Ui.Label(Ui.Element(dialRect, "Text-Timer").Centered(DialSize / 2f, DialSize / 2f + TimerDrop, DialSize - 2f * (DialRing + TimerInset), TimerHeight),
            Ui.RowTitle, Palette.Text, FontWeight.Bold, HorizontalAlignment.Center);
        timer.bestFit = true;
        var detail1 = DetailLine(body, "Text-Detail1", 0, Ui.ScreenTitle, Palette.Text, FontWeight.Bold);
        var detail2 = DetailLine(body, "Text-Detail2", 1, Ui.BodyText, Palette.SecondaryText, FontWeight.Medium);
        var detail3 = DetailLine(body, "Text-Detail3", 2, Ui.ScreenTitle, Palette.Outline(Palette.Speed), FontWeight.Bold);
        // Two buttons and their gap take 2 * 400 + 32 = 832; half of what is left of the body
        // width goes before the first, which centres the row.
        var buttonsLeft = (BodyWidth - (2f * ButtonWidth) - ButtonGap) / 2f;
        var (watch, watchText) = RewardButtonBuilder.Build(body, "Button-WatchAd", buttonsLeft, ButtonsTop, ButtonWidth, ButtonHeight, Palette.Prestige, icons?.Get(IconId.Video));
        var secondX = buttonsLeft + ButtonWidth + ButtonGap;
        var (free, freeText) = RewardButtonBuilder.Build(body, "Button-Free", secondX, ButtonsTop, ButtonWidth, ButtonHeight, Palette.Success, null);
        // Takes the same place as the free button on purpose: Speed2xView shows one of the two and
        // hides the other, depending on whether a free top-up is available.
        var (diamonds, costText) = RewardButtonBuilder.Build(body, "Button-Diamonds", secondX, ButtonsTop, ButtonWidth, ButtonHeight, Palette.DiamondOutline, icons?.Get(IconId.Diamond));
        var gamePlay = parent.GetComponentInChildren<GamePlayView>()
            ?? throw new InvalidOperationException("The speed boost screen is built after the gameplay screen, whose HUD shows the boost");
        // Arguments go by position and many share a type, so two swapped labels or buttons would
        // still compile.
        var parts = new Speed2xView.Parts(frame, dial, timer, detail1, detail2, detail3, watch, watchText, free, freeText, diamonds, costText,
            BuildHud(gamePlay, icons));
        return frame.root.gameObject.AddComponent(new Speed2xView(parts));
    }

    private static TextLabel DetailLine(RectTransform body, string name, int line, float size, Color color, FontWeight weight)
    {
        var label = Ui.Label(Ui.Element(body, name).At(0f, DetailTop + (line * DetailLineHeight), BodyWidth, DetailLineHeight), size, color, weight,
            HorizontalAlignment.Center);
        label.bestFit = true;
        return label;
    }

    /// <summary>The signs go over the gameplay screen's boost chip and cells card, which its builder has already laid out.</summary>
    private static Speed2xView.HudParts BuildHud(GamePlayView gamePlay, GameIcons? icons)
    {
        var bolt = gamePlay.speed2xImage.rectTransform;
        var chip = (RectTransform)bolt.parent!;
        var dial = BoostDial.Build(chip, bolt.anchoredPosition.X, bolt.anchoredPosition.Y, HudDialSize, HudDialRing);
        // The dial goes under the bolt, which stays on top of its face.
        dial.root.SetSiblingIndex(bolt.GetSiblingIndex());
        // Centred 12 in from the chip's right edge and 8 below its top, the badge of radius 20
        // hangs 8 past the side and 12 above the top.
        var badge = Ui.Element(chip, "FreeBadge").Centered(chip.sizeDelta.X - BadgeInset, BadgeDrop, BadgeSize, BadgeSize);
        Ui.Panel(badge, Palette.Live, BadgeSize / 2f);
        Ui.Label(Ui.Element(badge, "Mark").Fill(), Ui.SmallText, Palette.White, FontWeight.Bold, HorizontalAlignment.Center).text = "!";
        badge.gameObject.SetActive(false);

        var card = (RectTransform)gamePlay.totalUserCellsTextView.transform.parent!;
        var hud = (RectTransform)card.parent!;
        var at = card.anchoredPosition;
        var size = card.sizeDelta;
        // Grows the card's rectangle by 10 on each side: a card of 300 x 100 at (50, 40) gets a
        // glow of 320 x 120 at (40, 30).
        var glowRect = Ui.Element(hud, "BoostGlow").At(at.X - GlowSpread, at.Y - GlowSpread, size.X + 2f * GlowSpread, size.Y + 2f * GlowSpread);
        // Taking the card's own index puts the glow behind the card, so just the 10 wide rim
        // shows. As a child of the card it would be drawn over it.
        glowRect.SetSiblingIndex(card.GetSiblingIndex());
        var glow = Ui.Panel(glowRect, Palette.Speed, Ui.CardRadius + GlowSpread);
        glowRect.gameObject.SetActive(false);
        var mark = Ui.Element(card, "TwoXMark").At(size.X - MarkWidth - MarkInset, size.Y - MarkHeight - MarkBottom, MarkWidth, MarkHeight);
        Ui.Panel(mark, Palette.Speed, MarkHeight / 2f);
        Ui.Label(Ui.Element(mark, "Text").Fill(), Ui.BodyText, Palette.White, FontWeight.Bold, HorizontalAlignment.Center).text = "2x";
        mark.gameObject.AddComponent<BoostSparks>();
        // The mark has to start hidden: Speed2xView takes an active mark to mean that the blink
        // and the sound are already running, and would not start them.
        mark.gameObject.SetActive(false);
        return new Speed2xView.HudParts(dial, glow, mark.gameObject, badge.gameObject);
    }
}
