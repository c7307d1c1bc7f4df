/*
 * Lays out the spin screen from fixed pixel measures and hands the finished pieces to
 * SpinScreenView. Build makes the wheel, then the buttons, then the prize panel, and that order
 * matters because later elements are drawn over earlier ones. BuildWheel yields the WheelFace
 * given to FortuneWheelManager, the sector texts for the view and the lights that WheelRimLights
 * recolours. Prize amounts, titles and times are not written here; their labels travel to the view
 * in Parts. No state is kept between calls.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy.Content;
using Veverovi.Game.Gameplay.BottomBar;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Icons;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Rewards.Wheel;

/// <summary>
/// Draws the spin wheel screen: the wheel with its rim lights, hub and pointer, each sector with its prize's icon
/// and amount, the spin buttons below, and the prize panel that pops over the wheel when it stops.
/// </summary>
public static class SpinScreenViewBuilder
{
    private const float CardHeight = 1220f;
    private const float BodyWidth = SideScreenFrameBuilder.DefaultCardWidth - (2f * Ui.CardPadding);
    private const float WheelSize = 800f;
    private const float WheelTop = 44f;
    private const float RimWidth = 34f;
    /// <summary>
    /// Distance from the wheel's centre to a label's centre. The 124 by 140 label box reaches about
    /// 93.5 from its middle to a corner, so at 254 it stays between about 160 and 348 at every
    /// angle, clear of the hub's radius of 66 and of the rim, which starts at 366.
    /// </summary>
    private const float LabelRadius = 254f;
    private const float LabelWidth = 124f;
    private const float LabelHeight = 140f;
    private const float LabelIconSize = 62f;
    /// <summary>
    /// An even number lets the alternation close: light 23 is gold beside the white light 0. An odd
    /// number would put two whites side by side.
    /// </summary>
    private const int RimLights = 24;
    private const float RimLightSize = 16f;
    private const float HubSize = 132f;
    private const float PointerSize = 124f;
    private const float ButtonsTop = WheelTop + WheelSize + 56f;
    private const float ButtonWidth = 410f;
    private const float ButtonHeight = 150f;
    private const float ButtonGap = 28f;
    private const float PrizeSize = 740f;
    private const float PrizeIconSize = 220f;
    private const float PrizeButtonWidth = 320f;
    private const float PrizeButtonHeight = 136f;
    private const float CellIconSize = 60f;
    private const float PrizeBorder = 12f;
    private const float PrizeIconY = 190f;
    private const float PrizeShineSize = PrizeIconSize + 90f;
    private const float PrizeFirstLineY = 330f;
    private const float PrizeFirstLineHeight = 96f;
    private const float PrizeSecondLineY = 426f;
    private const float PrizeSecondLineHeight = 64f;
    private const float PrizeTextInset = 40f;
    private const float PrizeSecondLineInset = 190f;
    private const float PrizeButtonsBottom = 44f;
    private const float TwiceWidth = 84f;
    private const float TwiceHeight = 52f;
    private const float HubRing = 18f;
    private const float HubPin = 44f;
    private const float PointerOverlap = 34f;
    private const float LabelLineSpacing = 0.85f;

    /// <summary>
    /// The sectors must come in wheel order, since a label's index is also its sector's number on
    /// the disc. The manager is made before the rim lights and the view because both take it.
    /// </summary>
    public static SpinScreenView Build(RectTransform parent, GameIcons? icons, IReadOnlyList<FortuneWheelSector> sectors)
    {
        var frame = SideScreenFrameBuilder.Build(parent, "SpinScreenView", CardHeight, icons);
        var body = frame.body;
        var wheelCentre = new Vector2(BodyWidth / 2f, WheelTop + WheelSize / 2f);
        var (face, labels, lights) = BuildWheel(body, wheelCentre, sectors, icons);
        var wheel = frame.root.gameObject.AddComponent(new FortuneWheelManager(face, sectors));
        frame.context.AddComponent(new WheelRimLights(lights, wheel));
        // Centres two 410 wide columns and their 28 gap, 848 in all, within the body.
        var buttonsLeft = (BodyWidth - (2f * ButtonWidth) - ButtonGap) / 2f;
        var secondX = buttonsLeft + ButtonWidth + ButtonGap;
        var (watch, watchText) = RewardButtonBuilder.Build(body, "Button-WatchAdSpin", buttonsLeft, ButtonsTop, ButtonWidth, ButtonHeight, Palette.Prestige, icons?.Get(IconId.Video));
        var (free, freeText) = RewardButtonBuilder.Build(body, "Button-FreeSpin", secondX, ButtonsTop, ButtonWidth, ButtonHeight, Palette.Primary, icons?.Get(IconId.SpinWheel));
        // Has the same rectangle as the free spin button and is built after it, so with both
        // active this one would cover the other.
        var (buy, buyText) = RewardButtonBuilder.Build(body, "Button-BuySpin", secondX, ButtonsTop, ButtonWidth, ButtonHeight, Palette.DiamondOutline, icons?.Get(IconId.Diamond));
        var prize = BuildPrize(body, wheelCentre, icons);
        var parts = new SpinScreenView.Parts(frame, wheel, labels, free, freeText, buy, buyText, watch, watchText, prize);
        return frame.root.gameObject.AddComponent(new SpinScreenView(parts));
    }

    /// <summary>
    /// Positions inside the wheel are relative to its own 800 square, whose middle is (400, 400),
    /// while centre is a point in the body. Layers are added from back to front: shadow, disc,
    /// lights, labels, hub.
    /// </summary>
    private static (WheelFace face, TextLabel[] labels, Image[] lights) BuildWheel(RectTransform body, Vector2 centre, IReadOnlyList<FortuneWheelSector> sectors, GameIcons? icons)
    {
        var area = Ui.Element(body, "Wheel").Centered(centre.X, centre.Y, WheelSize, WheelSize);
        Ui.Panel(Ui.Element(area, "Shadow").Centered(WheelSize / 2f, WheelSize / 2f + 12f, WheelSize, WheelSize), Palette.Shadow, WheelSize / 2f);
        var disc = Ui.Element(area, "Disc").Fill().gameObject.AddComponent<WheelDiscImage>();
        disc.raycastTarget = false;
        disc.rimWidth = RimWidth;
        disc.rimColor = Palette.Prestige;
        disc.dividerColor = Palette.White;
        // RewardIndex, not the sector's place on the wheel, picks the prize kind, and KindOf
        // throws if it is outside 0 to 11. The labels below use the same lookup, which keeps
        // colour and icon in step.
        disc.SetSectorColors(sectors.Select(sector => ColorOf(SpinWheelValues.KindOf(sector.RewardIndex))).ToArray());
        var lights = AddRimLights(area);
        var labels = new RectTransform[sectors.Count];
        var texts = new TextLabel[sectors.Count];
        for (var sector = 0; sector < sectors.Count; sector++)
        {
            (labels[sector], texts[sector]) = SectorLabel(area, sector, SpinWheelValues.KindOf(sectors[sector].RewardIndex), icons);
        }
        var hub = Ui.Element(area, "Hub").Centered(WheelSize / 2f, WheelSize / 2f, HubSize, HubSize);
        Ui.Panel(hub, Palette.IconGold, HubSize / 2f);
        // Each inset also comes off the corner radius, which keeps the layers concentric circles:
        // hub 66, cap 66 - 18 = 48, pin 66 - 44 = 22.
        Ui.Panel(Ui.Element(hub, "Cap").Fill(HubRing, HubRing, HubRing, HubRing), Palette.White, HubSize / 2f - HubRing);
        Ui.Panel(Ui.Element(hub, "Pin").Fill(HubPin, HubPin, HubPin, HubPin), Palette.Prestige, HubSize / 2f - HubPin);
        // Centred at 44 + 62 - 34 = 72, the pointer spans 10 to 134 and so rises 34 above the
        // wheel. It has to stay at the top, where WheelFace.SectorAtPointer looks for the winning
        // sector.
        Ui.Icon(Ui.Element(body, "Pointer").Centered(centre.X, WheelTop + PointerSize / 2f - PointerOverlap, PointerSize, PointerSize), icons?.Get(IconId.WheelPointer));
        // The WheelFace constructor calls SetAngle(0), which moves the labels from the middle out
        // to their sectors. With twelve sectors, sector 0 sits at 330 degrees, so its label goes
        // to about (273, 180).
        return (new WheelFace(disc, labels, new Vector2(WheelSize / 2f), LabelRadius), texts, lights);
    }

    /// <summary>Lights round the rim, alternately white and gold; they belong to the frame and stay put while the wheel turns.</summary>
    private static Image[] AddRimLights(RectTransform area)
    {
        // Middle of the rim: 400 - 17 = 383, leaving 9 on either side of a 16 wide light.
        var radius = WheelSize / 2f - RimWidth / 2f;
        var lights = new Image[RimLights];
        for (var light = 0; light < RimLights; light++)
        {
            // Runs clockwise from the top, with y growing downwards: light 0 lands at (400, 17)
            // and light 6, a quarter turn on, at (783, 400).
            var at = light * MathF.Tau / RimLights;
            var position = new Vector2(WheelSize / 2f) + new Vector2(MathF.Sin(at), -MathF.Cos(at)) * radius;
            lights[light] = Ui.Panel(Ui.Element(area, "RimLight").Centered(position.X, position.Y, RimLightSize, RimLightSize),
                light % 2 == 0 ? Palette.White : Palette.IconGold, RimLightSize / 2f);
        }
        return lights;
    }

    /// <summary>
    /// Leaves the label at the wheel's middle for WheelFace to place. The icon takes the top 62 of
    /// the box and the text the 78 below it.
    /// </summary>
    private static (RectTransform label, TextLabel text) SectorLabel(RectTransform area, int sector, RewardType kind, GameIcons? icons)
    {
        var label = Ui.Element(area, "Sector-" + sector).Centered(WheelSize / 2f, WheelSize / 2f, LabelWidth, LabelHeight);
        Ui.Icon(Ui.Element(label, "Icon").Centered(LabelWidth / 2f, LabelIconSize / 2f, LabelIconSize, LabelIconSize), icons?.Get(IconOf(kind)));
        var text = Ui.Label(Ui.Element(label, "Text").At(0f, LabelIconSize, LabelWidth, LabelHeight - LabelIconSize), Ui.RowTitle, Palette.White,
            FontWeight.Bold, HorizontalAlignment.Center);
        text.richText = true;
        text.lineSpacing = LabelLineSpacing;
        return (label, text);
    }

    /// <summary>
    /// The three kinds occupy the same places, and both they and the whole panel start inactive, so
    /// showing a prize takes activating the panel and one kind.
    /// </summary>
    private static SpinScreenView.PrizeParts BuildPrize(RectTransform body, Vector2 centre, GameIcons? icons)
    {
        var panel = Ui.Element(body, "Prize").Centered(centre.X, centre.Y, PrizeSize, PrizeSize);
        Ui.Panel(panel, Palette.Speed, Ui.CardRadius * 2f, raycastTarget: true);
        Ui.Panel(Ui.Element(panel, "Face").Fill(PrizeBorder, PrizeBorder, PrizeBorder, PrizeBorder), Palette.White, Ui.CardRadius * 2f - PrizeBorder);
        var shine = Ui.Element(panel, "Shine").Centered(PrizeSize / 2f, PrizeIconY, PrizeShineSize, PrizeShineSize);
        Ui.Panel(shine, Palette.Tint(Palette.Speed, 0.7f), PrizeShineSize / 2f);
        // The big first line means something different for each kind: the amount for diamonds, the
        // title for speed, the seconds for time travel. PrizeParts takes the labels by position,
        // so a swapped pair would still compile.
        var (diamond, diamondAmount, diamondTitle) = PrizeKind(panel, "Prize-Diamond", icons?.Get(IconId.Diamond), Palette.DiamondOutline);
        var (speed, speedTitle, speedTime) = PrizeKind(panel, "Prize-Speed", icons?.Get(IconId.SpeedBoost), Palette.Outline(Palette.Speed));
        var (timeTravel, timeTravelSeconds, timeTravelUnits) = PrizeKind(panel, "Prize-TimeTravel", icons?.Get(IconId.TimeTravel), Palette.Prestige);
        var units = timeTravelUnits.rectTransform;
        // Sits in the middle of the time travel kind's second line, 426 + 32 = 458, and shares its
        // parent, so it hides with that kind. Shown together with the units text, it would overlap
        // it.
        var cell = Ui.Element(units.parent!, "Cell").Centered(PrizeSize / 2f, units.anchoredPosition.Y + units.sizeDelta.Y / 2f, CellIconSize, CellIconSize);
        Ui.Icon(cell, icons?.Get(IconId.Cell));
        var buttonsY = PrizeSize - PrizeButtonHeight - PrizeButtonsBottom;
        // Equal space left of, between and right of the two buttons: (740 - 640) / 3, about 33.
        var gap = (PrizeSize - 2f * PrizeButtonWidth) / 3f;
        var (claim, claimText) = RewardButtonBuilder.Build(panel, "Button-Claim", gap, buttonsY, PrizeButtonWidth, PrizeButtonHeight, Palette.Success, null);
        var (claimVideo, claimVideoText) = RewardButtonBuilder.Build(panel, "Button-ClaimVideo", 2f * gap + PrizeButtonWidth, buttonsY, PrizeButtonWidth, PrizeButtonHeight,
            Palette.Prestige, icons?.Get(IconId.Video));
        // Hangs the badge over the button's top right corner, about 17 above it and 25 past its
        // right edge, which still ends inside the panel.
        var twice = Ui.Element((RectTransform)claimVideo.transform, "Twice").Centered(PrizeButtonWidth - TwiceHeight / 3f, TwiceHeight / 6f, TwiceWidth, TwiceHeight);
        Ui.Panel(twice, Palette.Live, TwiceHeight / 2f);
        Ui.Label(Ui.Element(twice, "Text").Fill(), Ui.SmallText, Palette.White, FontWeight.Bold, HorizontalAlignment.Center).text = "x2";
        var confetti = Ui.Element(panel, "Confetti").Centered(PrizeSize / 2f, PrizeIconY, 10f, 10f).gameObject.AddComponent<ConfettiBurst>();
        panel.gameObject.SetActive(false);
        return new SpinScreenView.PrizeParts(panel, diamond, diamondAmount, diamondTitle, speed, speedTitle, speedTime, timeTravel, timeTravelSeconds,
            timeTravelUnits, cell, claim, claimText, claimVideo, claimVideoText, confetti);
    }

    /// <summary>One kind's part of the prize panel: its icon, a big first line and a second line.</summary>
    private static (GameObject panel, TextLabel first, TextLabel second) PrizeKind(RectTransform prize, string name, Sprite? icon, Color accent)
    {
        var panel = Ui.Element(prize, name).Fill();
        Ui.Icon(Ui.Element(panel, "Icon").Centered(PrizeSize / 2f, PrizeIconY, PrizeIconSize, PrizeIconSize), icon);
        var first = Ui.Label(Ui.Element(panel, "Text-First").At(PrizeTextInset, PrizeFirstLineY, PrizeSize - 2f * PrizeTextInset, PrizeFirstLineHeight), Ui.HudTotal, accent, FontWeight.Bold, HorizontalAlignment.Center);
        first.bestFit = true;
        var second = Ui.Label(Ui.Element(panel, "Text-Second").At(PrizeSecondLineInset, PrizeSecondLineY, PrizeSize - 2f * PrizeSecondLineInset, PrizeSecondLineHeight), Ui.RowTitle, Palette.Text, FontWeight.Bold,
            HorizontalAlignment.Center);
        second.bestFit = true;
        panel.gameObject.SetActive(false);
        return (panel.gameObject, first, second);
    }

    /// <summary>
    /// Of the kinds in SpinWheelValues only Spin reaches the default arm; a newly added kind would
    /// share its colour, and its icon in IconOf, until given arms of its own.
    /// </summary>
    private static Color ColorOf(RewardType kind) => kind switch
    {
        RewardType.Diamond => Palette.DiamondOutline,
        RewardType.Speed => Palette.Speed,
        RewardType.TimeTravel => Palette.Prestige,
        _ => Palette.Primary,
    };

    private static IconId IconOf(RewardType kind) => kind switch
    {
        RewardType.Diamond => IconId.Diamond,
        RewardType.Speed => IconId.SpeedBoost,
        RewardType.TimeTravel => IconId.TimeTravel,
        _ => IconId.SpinWheel,
    };
}
