using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.Presentation.Input;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;
using Veverovi.Game.UI.SafeArea;

using Veverovi.Game.UI.Icons;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Gameplay.SparkPlug;

/// <summary>
/// Lays the stage's controls over the stage area: the touch area that turns the character (behind all else),
/// the broadcast button at the bottom centre, the tap multiplier beside it and the two columns of screen buttons
/// along the edges.
/// </summary>
public static class SparkPlugBuilder
{
    public const float SideButtonSize = 116f;
    private const float SparkPlugSize = 208f;

    /// <summary>The spark plug's gap to the bottom of the stage: low, so the character's collar shows above it.</summary>
    private const float SparkPlugLift = 16f;

    /// <summary>How far up from the bottom of the stage the spark plug reaches (canvas pixels): chins and collars stay above.</summary>
    public const float SparkPlugReach = SparkPlugLift + SparkPlugSize;

    /// <summary>The touch target over the megaphone prop beside the spark plug.</summary>
    private const float MegaphoneTarget = 180f;

    private const float MultiplierWidth = 200f;
    private const float MultiplierHeight = 120f;
    private const float MultiplierRadius = MultiplierHeight / 2f;

    /// <summary>The columns start below the HUD's chip row, where the settings button sits at the right end.</summary>
    private const float ColumnTop = 340f;
    private const float SettingsTop = 212f;
    private const float SideSpacing = 16f;
    private const float EdgeMargin = 24f;
    private const float ColumnHeight = 5f * (SideButtonSize + SideSpacing);

    /// <summary>How far the settings button moves clear of a punch-hole camera.</summary>
    private static readonly Vector2 PunchHoleOffset = new(0f, 48f);

    private static readonly ScreenButton[] LeftColumn =
        [ScreenButton.Store, ScreenButton.DailyReward, ScreenButton.StarterPack, ScreenButton.GiftBox, ScreenButton.RvForDiamonds];

    private static readonly ScreenButton[] RightColumn =
        [ScreenButton.Speed2x, ScreenButton.TimeTravel, ScreenButton.Spin, ScreenButton.Prestige, ScreenButton.ShowRoom];

    /// <summary>
    /// Builds the controls into <paramref name="stageArea"/> (the upper part of the screen) and starts them.
    /// Call once the game is loaded; <paramref name="effects"/> shows the floating income.
    /// </summary>
    public static SparkPlugView Setup(RectTransform stageArea, UIEffects? effects, GameIcons? icons)
    {
        var touchArea = Ui.Element(stageArea, "StageTouchArea").Fill();
        Ui.Panel(touchArea, Palette.Transparent, raycastTarget: true);
        // Touches here are touches of the stage: they still turn the head and zoom the camera.
        touchArea.gameObject.AddComponent<StageTouchSurface>();
        var turner = touchArea.gameObject.AddComponent<CharacterTurner>();
        var plug = BuildSparkPlug(stageArea, icons);
        var megaphone = BuildMegaphoneButton(stageArea, plug.button);
        var multiplier = BuildMultiplier(stageArea);
        var screenButtons = stageArea.gameObject.AddComponent<ScreenButtonsView>();
        BuildColumn(screenButtons, Ui.Element(stageArea, "LeftButtons").At(EdgeMargin, ColumnTop, SideButtonSize, ColumnHeight), LeftColumn, icons);
        BuildColumn(screenButtons, Ui.Element(stageArea, "RightButtons").AtRight(EdgeMargin, ColumnTop, SideButtonSize, ColumnHeight), RightColumn, icons);
        var settings = SideButton(screenButtons, Ui.Element(stageArea, "Button-" + ScreenButton.Settings), ScreenButton.Settings, icons);
        settings.AtRight(EdgeMargin, SettingsTop, SideButtonSize, SideButtonSize);
        settings.gameObject.AddComponent(new SettingsBtnAdjustment(PunchHoleOffset));
        var view = stageArea.gameObject.AddComponent(new SparkPlugView(new SparkPlugView.Parts(plug.button, plug.incomeAnchor, multiplier.button, multiplier.text,
            plug.caption, multiplier.shine, effects, screenButtons, turner, megaphone)));
        view.Init();
        return view;
    }

    private static (Button button, RectTransform incomeAnchor, TextLabel caption) BuildSparkPlug(RectTransform stage, GameIcons? icons)
    {
        var rect = Ui.Element(stage, "Button-SparkPlug");
        rect.pivot = new Vector2(0.5f, 1f);
        rect.SetPlacement(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -SparkPlugLift), new Vector2(SparkPlugSize, SparkPlugSize));
        var button = Ui.Button(rect, Palette.Primary, SparkPlugSize / 2f);
        var incomeAnchor = Ui.Element(rect, "IncomeAnchor").Centered(SparkPlugSize / 2f, -20f, 10f, 10f);
        Ui.Panel(Ui.Element(rect, "Ring").Fill(14f, 14f, 14f, 14f), Palette.Tint(Palette.Primary, 0.35f), (SparkPlugSize - 28f) / 2f);
        Ui.Icon(Ui.Element(rect, "Icon").Fill(52f, 40f, 52f, 64f), icons?.Get(IconId.SparkPlug));
        var caption = Ui.Label(Ui.Element(rect, "Caption").At(0f, SparkPlugSize - 70f, SparkPlugSize, 40f), Ui.SmallText, Palette.PrimaryText, FontWeight.Bold, HorizontalAlignment.Center);
        return (button, incomeAnchor, caption);
    }

    /// <summary>The megaphone answers a press as the spark plug does: the same broadcast, the same pop and floating amount.</summary>
    private static Button BuildMegaphoneButton(RectTransform stage, Button sparkPlug)
    {
        var place = CreateUnitsView.CanvasPlace;
        var rect = Ui.Element(stage, "Button-Megaphone").Centered(place.X, place.Y, MegaphoneTarget, MegaphoneTarget);
        var button = Ui.Button(rect, Palette.Transparent, MegaphoneTarget / 2f);
        button.onClick.AddListener(() => sparkPlug.onClick.Invoke());
        return button;
    }

    private static (Button button, TextLabel text, Image shine) BuildMultiplier(RectTransform stage)
    {
        var rect = Ui.Element(stage, "Button-Multiplier");
        rect.pivot = new Vector2(0.5f, 1f);
        rect.SetPlacement(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(260f, -96f), new Vector2(MultiplierWidth, MultiplierHeight));
        var button = Ui.Button(rect, Palette.Prestige, MultiplierRadius);
        // The shine is clipped to the pill's straight middle, where it is full height: it never crosses the round ends.
        var shineArea = Ui.Element(rect, "Shine").Fill(MultiplierRadius, 0f, MultiplierRadius, 0f);
        shineArea.gameObject.AddComponent<RectMask2D>();
        var shine = Ui.Panel(Ui.Element(shineArea, "Strip").At(0f, 0f, 40f, 120f), Palette.White.WithAlpha(0.25f));
        var text = Ui.Label(Ui.Element(rect, "Text-Multiplier").Fill(), Ui.ScreenTitle, Palette.PrimaryText, FontWeight.Bold, HorizontalAlignment.Center);
        return (button, text, shine);
    }

    private static void BuildColumn(ScreenButtonsView buttons, RectTransform column, ScreenButton[] kinds, GameIcons? icons)
    {
        var group = column.gameObject.AddComponent<VerticalLayoutGroup>();
        group.spacing = SideSpacing;
        group.childForceExpandHeight = false;
        foreach (var kind in kinds)
        {
            var rect = SideButton(buttons, Ui.Element(column, "Button-" + kind), kind, icons);
            rect.gameObject.AddComponent<LayoutElement>().preferredHeight = SideButtonSize;
        }
    }

    /// <summary>A round side button with its icon and idle animation, registered under its kind.</summary>
    private static RectTransform SideButton(ScreenButtonsView buttons, RectTransform rect, ScreenButton kind, GameIcons? icons)
    {
        var button = Ui.Button(rect, Palette.Card, SideButtonSize / 2f);
        var icon = Ui.Icon(Ui.Element(rect, "Icon").Fill(20f, 20f, 20f, 20f), IconOf(kind, icons));
        ButtonIdleAnimations.Decorate(kind, icon.transform);
        buttons.Add(kind, button);
        return rect;
    }

    private static Engine.Hosting.Sprite? IconOf(ScreenButton kind, GameIcons? icons) => icons?.Get(kind switch
    {
        ScreenButton.Settings => IconId.Settings,
        ScreenButton.Store => IconId.Store,
        ScreenButton.StarterPack or ScreenButton.GiftBox => IconId.Gift,
        ScreenButton.RvForDiamonds => IconId.Video,
        ScreenButton.Spin => IconId.SpinWheel,
        ScreenButton.Prestige => IconId.Prestige,
        ScreenButton.TimeTravel => IconId.TimeTravel,
        ScreenButton.Speed2x => IconId.SpeedBoost,
        ScreenButton.DailyReward => IconId.Calendar,
        _ => IconId.LandscapeView,
    });
}
