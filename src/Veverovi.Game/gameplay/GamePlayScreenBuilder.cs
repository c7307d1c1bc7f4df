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

namespace Veverovi.Game.Gameplay;

/// <summary>
/// Builds the gameplay screen for the 1080 x 1920 canvas: the stage with the HUD over its top and the side
/// buttons along its right edge, the element panels below, the bottom bar, the unlock banner and the fade tint.
/// </summary>
public static class GamePlayScreenBuilder
{
    public const float PanelTop = StageBuilder.StageHeight - 24f;
    public const float BottomBarTop = 1736f;
    public const float Margin = 24f;
    private const float CanvasWidth = SideScreenFrameBuilder.CanvasWidth;
    private const float ChipHeight = 80f;
    private const float WideChip = 360f;
    public const float NarrowChip = 260f;

    /// <summary>Where the chip row ends on the right of the prestige chip.</summary>
    public const float ChipRowEnd = Margin + (2f * NarrowChip) + 16f;

    /// <summary>How far the HUD moves down under a display cut-out.</summary>
    private static readonly Vector2 NotchOffset = new(0f, 64f);

    public static GamePlayView Build(RectTransform uiRoot, GameContent content, GameIcons icons)
    {
        var screenObject = Ui.Element(uiRoot, "GamePlayView").Fill();
        var view = screenObject.gameObject.AddComponent<GamePlayView>();
        var context = Ui.Element(screenObject, "GamePlayContent").Fill();
        context.gameObject.AddComponent<UScreenBaseAnimation>();
        view.contextObject = context.gameObject;
        view.icons = icons;
        view.screensRoot = uiRoot;
        view.stageArea = StageBuilder.Build(context);
        context.gameObject.AddComponent<NotchDetection>().Panel = context;
        view.liveComments = LiveStreamBuilder.Build(view.stageArea, icons);
        BuildHud(view, context, icons);
        BuildPanels(view, context, content, icons);
        view.bottomBarRoot = BuildBottomBar(context);
        BuildBanner(view, context, icons);
        view.orientationTintImage = Ui.Panel(Ui.Element(context, "FadeTint").Fill(), Palette.WallTop);
        view.uiEffects = Ui.Element(context, "Effects").Fill().gameObject.AddComponent<UIEffects>();
        view.uiEffects.CreateTemplate();
        view.uiEffects.currencySprite = icons.Get(IconId.Cell);
        context.gameObject.SetActive(false);
        return view;
    }

    private static void BuildHud(GamePlayView view, RectTransform parent, GameIcons icons)
    {
        var cells = Ui.Element(parent, "CellsCard").At(Margin, 32f, 640f, 168f);
        cells.gameObject.AddComponent<NotchAdjustment>().androidNotchOffset = NotchOffset;
        Ui.Panel(cells, Palette.Card, Ui.CardRadius);
        var heart = Ui.Icon(Ui.Element(cells, "Heart").At(20f, 29f, 110f, 110f), icons.Get(IconId.Cell));
        view.cellIcon = heart;
        var currency = heart.gameObject.AddComponent<SwitchCurrencyIcon>();
        currency.currencyIcon = heart;
        currency.currencySprite = icons.Get(IconId.Cash);
        currency.spriteSize = new Vector2(110f, 110f);
        view.totalUserCellsTextView = Ui.Label(Ui.Element(cells, "Total").At(144f, 16f, 480f, 88f), Ui.HudTotal, Palette.Text, FontWeight.Bold);
        view.totalUserCellsTextView.bestFit = true;
        // The HUD's totals follow the game on their own, so any screen over it sees them current.
        cells.gameObject.AddComponent<UserCellTextAutoUpdate>().totalCellText = view.totalUserCellsTextView;
        view.cellPerSecondsTextView = Ui.Label(Ui.Element(cells, "PerSecond").At(148f, 104f, 476f, 48f), Ui.BodyText, Palette.SecondaryText, FontWeight.Bold);
        view.totalUserdDiamondsTextView = Chip(view, ScreenButton.Store, parent, "Diamonds", new Vector2(CanvasWidth - Margin - WideChip, 32f), WideChip, icons.Get(IconId.Diamond), Palette.DiamondOutline).label;
        parent.gameObject.AddComponent<UserDiamondsTextAutoUpdate>().totalDiamondsText = view.totalUserdDiamondsTextView;
        view.freeSpinTextView = Chip(view, ScreenButton.Spin, parent, "FreeSpins", new Vector2(CanvasWidth - Margin - WideChip, 120f), WideChip, icons.Get(IconId.SpinWheel), Palette.Primary).label;
        var speed = Chip(view, ScreenButton.Speed2x, parent, "Speed", new Vector2(Margin, 216f), NarrowChip, icons.Get(IconId.SpeedBoost), Palette.Text);
        view.speed2xTextView = speed.label;
        view.speed2xImage = speed.icon;
        view.speed2XButtonTimerTextView = TimerBadge(parent);
        view.prestigeTextView = Chip(view, ScreenButton.Prestige, parent, "Prestige", new Vector2(Margin + NarrowChip + 16f, 216f), NarrowChip, icons.Get(IconId.Prestige), Palette.Prestige).label;
    }

    /// <summary>A HUD value on a rounded chip; pressing it opens the screen of <paramref name="opens"/> once that screen is bound.</summary>
    private static (TextLabel label, Image icon) Chip(GamePlayView view, ScreenButton opens, RectTransform parent, string name, Vector2 at, float width,
        Engine.Hosting.Sprite? sprite, Color textColor)
    {
        var chip = Ui.Element(parent, name).At(at.X, at.Y, width, ChipHeight);
        view.hudChips.Add((opens, Ui.Button(chip, Palette.Card, ChipHeight / 2f)));
        var icon = Ui.Icon(Ui.Element(chip, "Icon").Centered(48f, ChipHeight / 2f, 64f, 64f), sprite);
        var label = Ui.Label(Ui.Element(chip, "Value").At(92f, 0f, width - 112f, ChipHeight), 44f, textColor, FontWeight.Bold);
        return (label, icon);
    }

    private static TextLabel TimerBadge(RectTransform parent)
    {
        var badge = Ui.Element(parent, "SpeedTimerBadge").At(Margin + 40f, 300f, 220f, 56f);
        Ui.Panel(badge, Palette.Speed, 28f);
        var timer = Ui.Label(Ui.Element(badge, "Timer").Fill(), Ui.SmallText, Palette.White, FontWeight.Bold, HorizontalAlignment.Center);
        badge.gameObject.SetActive(false);
        return timer;
    }

    private static void BuildPanels(GamePlayView view, RectTransform parent, GameContent content, GameIcons icons)
    {
        var sheet = Ui.Element(parent, "Panels").At(0f, PanelTop, CanvasWidth, BottomBarTop - PanelTop + 40f);
        Ui.Panel(sheet, Palette.WallBottom, 48f);
        var template = ElementRowBuilder.Build(sheet, icons);
        view.charactersScrollView = content.characters
            .Select(character => ModelPanel(sheet, character, template))
            .ToArray();
        view.researchRoot = Ui.Element(sheet, "Panel-Research").Fill(Margin, Margin, Margin, 40f);
    }

    private static ModelScrollView ModelPanel(RectTransform sheet, CharacterDefinition character, ScrollViewElementItemView template)
    {
        var viewport = Ui.Element(sheet, $"Panel-{character.name}").Fill(Margin, Margin, Margin, 40f);
        viewport.gameObject.AddComponent<RectMask2D>();
        Ui.Panel(viewport, Palette.Transparent, raycastTarget: true);
        var list = Ui.Element(viewport, "Content").At(0f, 0f, ElementRowBuilder.RowWidth, 0f);
        var layout = list.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 16f;
        layout.padding = new Padding(0f, 0f, 0f, 24f);
        layout.childControlWidth = true;
        layout.childControlHeight = true;
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = false;
        list.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.viewport = viewport;
        scroll.content = list;
        var elements = character.elements.Select(element => element.elementType).ToArray();
        var panel = viewport.gameObject.AddComponent(new ModelScrollView(new ModelScrollView.Parts(character.modelType, list, template, elements)));
        return panel;
    }

    /// <summary>The strip the bottom bar's buttons are laid into once the game is loaded.</summary>
    private static RectTransform BuildBottomBar(RectTransform parent)
    {
        var bar = Ui.Element(parent, "BottomBar").At(0f, BottomBarTop, CanvasWidth, RectTransform.ReferenceCanvasHeight - BottomBarTop);
        Ui.Panel(bar, Palette.Card);
        return bar;
    }

    /// <summary>
    /// The models the bottom bar puts on stage, one per character. Every character is played by the stage's
    /// stand-in bust until each has a model of its own.
    /// </summary>
    private static void BuildBanner(GamePlayView view, RectTransform parent, GameIcons icons)
    {
        var banner = Ui.Element(parent, "UnlockBanner");
        banner.pivot = new Vector2(0.5f);
        banner.SetPlacement(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(GamePlayView.BannerRestX, 1040f), new Vector2(880f, 112f));
        Ui.Panel(banner, Palette.Success, 56f);
        Ui.Icon(Ui.Element(banner, "Tick").At(24f, 16f, 80f, 80f), icons.Get(IconId.Tick));
        view.unlockedElementView = Ui.Label(Ui.Element(banner, "Text").At(120f, 0f, 736f, 112f), Ui.RowTitle, Palette.White, FontWeight.Bold);
        view.unlockedElementView.bestFit = true;
    }
}
