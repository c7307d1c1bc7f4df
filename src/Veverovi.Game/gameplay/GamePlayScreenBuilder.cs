/*
 * Creates the gameplay screen's object tree and returns the GamePlayView that runs it. Build puts
 * the pieces one after another into a content object, and their order matters because later
 * siblings lie over earlier ones: the HUD over the stage, the bar over the panels' sheet, the fade
 * tint over both. The helpers return the labels, buttons and roots that the view works with, and
 * Build gathers them into its Parts. Sizes and places are fixed numbers for the reference canvas,
 * so changing one means checking its neighbours.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Economy.Content;
using Veverovi.Game.UI;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

using Veverovi.Game.UI.Icons;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.Startup;
using Veverovi.Game.Gameplay.Live;
using Veverovi.Game.UI.SafeArea;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Gameplay.BottomBar;
using Veverovi.Game.Presentation.Stage;

namespace Veverovi.Game.Gameplay;

/// <summary>
/// Builds the gameplay screen for the 1080 x 1920 canvas: the stage with the HUD over its top and the side
/// buttons along its right edge, the element panels below, the bottom bar, the unlock banner and the fade tint.
/// </summary>
public static class GamePlayScreenBuilder
{
    /// <summary>
    /// Begins 24 above the stage's lower edge, so the sheet's rounded top overlaps the stage and
    /// leaves no gap at the corners.
    /// </summary>
    public const float PanelTop = StageBuilder.StageHeight - 24f;
    public const float BottomBarTop = 1736f;
    public const float Margin = 24f;
    private const float CanvasWidth = SideScreenFrameBuilder.CanvasWidth;
    private const float ChipHeight = 80f;
    private const float WideChip = 360f;
    public const float NarrowChip = 260f;
    /// <summary>
    /// Separates the speed chip from the prestige chip. With it the row ends at 24 + 520 + 16 =
    /// 560.
    /// </summary>
    private const float ChipGap = 16f;

    /// <summary>Where the chip row ends on the right of the prestige chip.</summary>
    public const float ChipRowEnd = Margin + (2f * NarrowChip) + ChipGap;

    /// <summary>
    /// The card spans 32 to 200, the same height as the two wide chips beside it: the first runs
    /// from 32 to 112, the second from 120 to 200. Moving one edge breaks that alignment.
    /// </summary>
    private const float CellsCardTop = 32f;
    private const float CellsCardWidth = 640f;
    private const float CellsCardHeight = 168f;
    private const float HeartSize = 110f;
    private const float HeartLeft = 20f;
    /// <summary>
    /// Clears the heart, which ends at 20 + 110 = 130, by 14.
    /// </summary>
    private const float TotalLeft = 144f;
    private const float TotalTop = 16f;
    private const float TotalHeight = 88f;
    private const float PerSecondLeft = 148f;
    /// <summary>
    /// Equal to TotalTop + TotalHeight, so the second line starts exactly where the total ends.
    /// </summary>
    private const float PerSecondTop = 104f;
    private const float PerSecondHeight = 48f;
    private const float CellsTextRightInset = 16f;
    private const float ChipIconCentre = 48f;
    private const float ChipIconSize = 64f;
    /// <summary>
    /// The icon is centred at 48 and 64 wide, so it ends at 80 and the value starts 12 after it.
    /// </summary>
    private const float ChipValueLeft = 92f;
    private const float ChipValueRightInset = 20f;
    private const float ChipValueFont = 44f;
    private const float SecondChipTop = 120f;
    private const float ChipRowTop = 216f;
    /// <summary>
    /// Just under the chip row, which ends at 216 + 80 = 296. With the indent of 40 the badge runs
    /// from 64 to 284, where the speed chip also ends.
    /// </summary>
    private const float TimerBadgeTop = 300f;
    private const float TimerBadgeHeight = 56f;
    private const float TimerBadgeIndent = 40f;
    private const float TimerBadgeWidth = 220f;

    /// <summary>How far the panels' sheet reaches under the bottom bar, so its rounded corners stay hidden there.</summary>
    private const float SheetBelowBar = 40f;
    private const float SheetRadius = 48f;
    private const float RowSpacing = 16f;
    private const float ListBottomPadding = 24f;

    /// <summary>
    /// The banner's middle, since its pivot is its centre: at a height of 112 it covers 984 to
    /// 1096.
    /// </summary>
    private const float BannerY = 1040f;
    private const float BannerWidth = 880f;
    private const float BannerHeight = 112f;
    private const float BannerInset = 24f;
    private const float TickSize = 80f;
    private const float BannerTextLeft = BannerInset + TickSize + 16f;

    /// <summary>How far the HUD moves down under a display cut-out.</summary>
    private static readonly Vector2 NotchOffset = new(0f, 64f);

    /// <summary>What the screen works with besides what it draws: the game it shows, its icons, the 3D studio and the portraits.</summary>
    public sealed record Services(GameManager game, GameIcons icons, StudioStage studio, CharacterPortraits portraits);

    /// <summary>
    /// Expects to be called once per root, because each call adds a whole new screen. The panels
    /// and the bottom bar come back without their rows and buttons, which are made later from the
    /// loaded game.
    /// </summary>
    public static GamePlayView Build(RectTransform uiRoot, GameContent content, Services services)
    {
        var icons = services.icons;
        var screenObject = Ui.Element(uiRoot, "GamePlayView").Fill();
        // The content sits in an object of its own so that it can be switched off while the outer
        // object, which carries the view, stays active.
        var context = Ui.Element(screenObject, "GamePlayContent").Fill();
        context.gameObject.AddComponent<UScreenBaseAnimation>();
        var stageArea = StageBuilder.Build(context);
        context.gameObject.AddComponent(new NotchDetection(context));
        var liveComments = LiveStreamBuilder.Build(stageArea, icons);
        var hud = BuildHud(context, icons);
        var (panels, researchRoot) = BuildPanels(context, content, icons);
        // Must follow the panels, because the bar has to cover the sheet's lower 40 units and
        // their rounded corners.
        var bottomBarRoot = BuildBottomBar(context);
        var bannerText = BuildBanner(context, icons);
        var fadeTint = Ui.Panel(Ui.Element(context, "FadeTint").Fill(), Palette.WallTop);
        // Comes after the fade tint, so the particles and cost texts lie above everything else in
        // the content.
        var effects = UIEffects.Build(Ui.Element(context, "Effects").Fill(), icons.Get(IconId.Cell));
        // The screen starts hidden and its content has to be switched on before anything is seen.
        context.gameObject.SetActive(false);
        return screenObject.gameObject.AddComponent(new GamePlayView(new GamePlayView.Parts(context.gameObject, services.game, hud, stageArea, panels,
            researchRoot, bottomBarRoot, uiRoot, bannerText, fadeTint, effects, liveComments, icons, services.studio, services.portraits)));
    }

    private static GamePlayView.HudParts BuildHud(RectTransform parent, GameIcons icons)
    {
        var cells = Ui.Element(parent, "CellsCard").At(Margin, CellsCardTop, CellsCardWidth, CellsCardHeight);
        cells.gameObject.AddComponent(new NotchAdjustment(NotchOffset));
        Ui.Panel(cells, Palette.Card, Ui.CardRadius);
        var heart = Ui.Icon(Ui.Element(cells, "Heart").At(HeartLeft, (CellsCardHeight - HeartSize) / 2f, HeartSize, HeartSize), icons.Get(IconId.Cell));
        heart.gameObject.AddComponent(new SwitchCurrencyIcon(heart, icons.Get(IconId.Cash), new Vector2(HeartSize, HeartSize)));
        var total = Ui.Label(Ui.Element(cells, "Total").At(TotalLeft, TotalTop, CellsCardWidth - CellsTextRightInset - TotalLeft, TotalHeight), Ui.HudTotal, Palette.Text, FontWeight.Bold);
        // The total's box is 480 wide, so a long amount has to shrink to fit instead of running
        // out of the card.
        total.bestFit = true;
        // The HUD's totals follow the game on their own, so any screen over it sees them current.
        cells.gameObject.AddComponent(new UserCellTextAutoUpdate(totalCellText: total, perSecCellText: null));
        // The updater above was given null for this label, so its text is left to the view, which
        // gets it through HudParts.
        var perSecond = Ui.Label(Ui.Element(cells, "PerSecond").At(PerSecondLeft, PerSecondTop, CellsCardWidth - CellsTextRightInset - PerSecondLeft, PerSecondHeight), Ui.BodyText, Palette.SecondaryText, FontWeight.Bold);
        // Filled by each Chip call as a side effect. The view receives the list and can bind every
        // button to the screen named beside it, so a new chip needs no wiring of its own.
        var chips = new List<(ScreenButton opens, Button chip)>();
        var diamonds = Chip(chips, ScreenButton.Store, parent, "Diamonds", new Vector2(CanvasWidth - Margin - WideChip, CellsCardTop), WideChip,
            icons.Get(IconId.Diamond), Palette.DiamondOutline).label;
        // This component alone keeps the diamonds label current; the label is not passed on in
        // HudParts.
        parent.gameObject.AddComponent(new UserDiamondsTextAutoUpdate(totalDiamondsTextPro: null, totalDiamondsText: diamonds));
        var freeSpins = Chip(chips, ScreenButton.Spin, parent, "FreeSpins", new Vector2(CanvasWidth - Margin - WideChip, SecondChipTop), WideChip,
            icons.Get(IconId.SpinWheel), Palette.Primary).label;
        // Kept as a whole, unlike the other chips, because the view needs the icon of this one as
        // well as its label.
        var speed = Chip(chips, ScreenButton.Speed2x, parent, "Speed", new Vector2(Margin, ChipRowTop), NarrowChip, icons.Get(IconId.SpeedBoost), Palette.Text);
        var timer = TimerBadge(parent);
        var prestige = Chip(chips, ScreenButton.Prestige, parent, "Prestige", new Vector2(Margin + NarrowChip + ChipGap, ChipRowTop), NarrowChip,
            icons.Get(IconId.Prestige), Palette.Prestige).label;
        return new GamePlayView.HudParts(total, perSecond, freeSpins, speed.label, speed.icon, timer, prestige, chips);
    }

    /// <summary>A HUD value on a rounded chip; pressing it opens the screen of <paramref name="opens"/> once that screen is bound.</summary>
    private static (TextLabel label, Image icon) Chip(List<(ScreenButton opens, Button chip)> chips, ScreenButton opens, RectTransform parent, string name,
        Vector2 at, float width, Engine.Hosting.Sprite? sprite, Color textColor)
    {
        // The height is fixed and half of it is the corner radius, giving round ends. Only the
        // value's width follows the chip: 148 in a narrow one of 260, 248 in a wide one of 360.
        var chip = Ui.Element(parent, name).At(at.X, at.Y, width, ChipHeight);
        chips.Add((opens, Ui.Button(chip, Palette.Card, ChipHeight / 2f)));
        var icon = Ui.Icon(Ui.Element(chip, "Icon").Centered(ChipIconCentre, ChipHeight / 2f, ChipIconSize, ChipIconSize), sprite);
        var label = Ui.Label(Ui.Element(chip, "Value").At(ChipValueLeft, 0f, width - ChipValueLeft - ChipValueRightInset, ChipHeight), ChipValueFont, textColor,
            FontWeight.Bold);
        return (label, icon);
    }

    private static TextLabel TimerBadge(RectTransform parent)
    {
        var badge = Ui.Element(parent, "SpeedTimerBadge").At(Margin + TimerBadgeIndent, TimerBadgeTop, TimerBadgeWidth, TimerBadgeHeight);
        Ui.Panel(badge, Palette.Speed, TimerBadgeHeight / 2f);
        var timer = Ui.Label(Ui.Element(badge, "Timer").Fill(), Ui.SmallText, Palette.White, FontWeight.Bold, HorizontalAlignment.Center);
        // The badge is hidden, not the label inside it. Since the label is what is returned,
        // showing the timer means switching on its parent.
        badge.gameObject.SetActive(false);
        return timer;
    }

    /// <summary>The sheet under the stage: one element panel per character and the place of the research panel.</summary>
    private static (ModelScrollView[] panels, RectTransform researchRoot) BuildPanels(RectTransform parent, GameContent content, GameIcons icons)
    {
        // The height runs from the panels' top to the bar's top and 40 further. The panels inside
        // are inset by the same 40, so their lists end where the bar begins.
        var sheet = Ui.Element(parent, "Panels").At(0f, PanelTop, CanvasWidth, BottomBarTop - PanelTop + SheetBelowBar);
        Ui.Panel(sheet, Palette.WallBottom, SheetRadius);
        // One template serves all the characters; each panel makes its own rows from it later.
        var template = ElementRowBuilder.Build(sheet, icons);
        // The order of the content's characters becomes the order of the panels, and
        // GamePlayView.RecordSelectionOnCompletion pairs panels with character tags by position.
        // ToArray makes the panels here and once; a lazy query would build them again at each
        // pass.
        var panels = content.characters
            .Select(character => ModelPanel(sheet, character, template))
            .ToArray();
        return (panels, Ui.Element(sheet, "Panel-Research").Fill(Margin, Margin, Margin, SheetBelowBar));
    }

    private static ModelScrollView ModelPanel(RectTransform sheet, CharacterDefinition character, ScrollViewElementItemView template)
    {
        // All the panels fill the same area, so only one is meant to be active at a time.
        var panel = Ui.Element(sheet, $"Panel-{character.name}").Fill(Margin, Margin, Margin, SheetBelowBar);
        var (_, list) = ScrollListBuilder.Build(panel, ElementRowBuilder.RowWidth, RowSpacing, ListBottomPadding);
        // Keeps the definition's order, which later decides the row: entry j belongs to row j in
        // OrgansPanelInitialize.
        var elements = character.elements.Select(element => element.elementType).ToArray();
        return panel.gameObject.AddComponent(new ModelScrollView(new ModelScrollView.Parts(character.modelType, list, template, elements)));
    }

    /// <summary>The strip the bottom bar's buttons are laid into once the game is loaded.</summary>
    private static RectTransform BuildBottomBar(RectTransform parent)
    {
        // Takes whatever height remains below 1736, which is 184 on a canvas of 1920.
        var bar = Ui.Element(parent, "BottomBar").At(0f, BottomBarTop, CanvasWidth, RectTransform.ReferenceCanvasHeight - BottomBarTop);
        Ui.Panel(bar, Palette.Card);
        return bar;
    }

    /// <summary>The banner that glides across the stage when an element opens; it waits off screen to the left.</summary>
    private static TextLabel BuildBanner(RectTransform parent, GameIcons icons)
    {
        var banner = Ui.Element(parent, "UnlockBanner");
        banner.pivot = new Vector2(0.5f);
        // Both anchors are the middle of the top edge, so an X of 0 centres the banner.
        // GlideBanner relies on this when it moves X from the resting place to 0 and on.
        banner.SetPlacement(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(GamePlayView.BannerRestX, BannerY), new Vector2(BannerWidth, BannerHeight));
        Ui.Panel(banner, Palette.Success, BannerHeight / 2f);
        Ui.Icon(Ui.Element(banner, "Tick").At(BannerInset, (BannerHeight - TickSize) / 2f, TickSize, TickSize), icons.Get(IconId.Tick));
        // Must stay a direct child of the banner, because GlideBanner finds what it has to move
        // through the label's parent.
        var text = Ui.Label(Ui.Element(banner, "Text").At(BannerTextLeft, 0f, BannerWidth - BannerTextLeft - BannerInset, BannerHeight), Ui.RowTitle, Palette.White, FontWeight.Bold);
        text.bestFit = true;
        return text;
    }
}
