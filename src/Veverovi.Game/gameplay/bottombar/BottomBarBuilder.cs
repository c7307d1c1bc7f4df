using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.Gameplay.Research;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

using Veverovi.Game.UI.Icons;

using Veverovi.Game.Presentation.Stage;

namespace Veverovi.Game.Gameplay.BottomBar;

/// <summary>Draws the bottom bar's buttons, the locked character's silhouette on the stage and the unlock offer.</summary>
public static class BottomBarBuilder
{
    private const float Margin = 16f;
    private const float ButtonHeight = 152f;
    private const float PortraitSize = 88f;

    /// <summary>Where the pieces of the bottom bar go and what they switch between.</summary>
    public sealed record Parts(
        RectTransform bar,
        RectTransform stageArea,
        RectTransform screenParent,
        RectTransform[] characterPanels,
        UpgradesScrollView researchPanel,
        Transform?[] characterModels,
        SparkPlugView? sparkPlug,
        GameIcons? icons,
        CharacterSlide? modelSlide = null,
        CharacterPortraits? portraits = null);

    /// <summary>Builds the bar into <paramref name="parts"/>.bar and selects the first character; call once the game is loaded.</summary>
    public static BottomBarView Setup(Parts parts)
    {
        var view = parts.bar.gameObject.AddComponent<BottomBarView>();
        int count = parts.characterPanels.Length;
        float width = (parts.bar.rect.Width - (Margin * (count + 2))) / (count + 1);
        var buttons = Enumerable.Range(0, count)
            .Select(index => CharacterButton(parts.bar, index, Margin + (index * (width + Margin)), width))
            .ToArray();
        view.BottomScrollButtons = buttons.Select(b => b.button).ToArray();
        view.BottomScrollExclamations = buttons.Select(b => b.mark).ToArray();
        view.characterPortraitImages = buttons.Select(b => b.portrait).ToArray();
        view.portraits = parts.portraits;
        view.CharactersName = buttons.Select(b => b.name).ToArray();
        BuildResearchButton(view, parts.bar, Margin + (count * (width + Margin)), width, parts.icons);
        view.characterPanels = parts.characterPanels;
        view.researchPanel = (RectTransform)parts.researchPanel.transform;
        view.upgradesScrollView = parts.researchPanel;
        view.chractersModels = parts.characterModels;
        view.modelSlide = parts.modelSlide ?? new CharacterSlide();
        view.sparkPlug = parts.sparkPlug;
        view.lockedCharacterSilhouette = Silhouette(parts.stageArea, parts.sparkPlug);
        view.unlockVehicleView = UnlockVehicleViewBuilder.Build(parts.screenParent, view, parts.icons);
        view.Init();
        return view;
    }

    private static (Button button, Image mark, TextLabel name, Image portrait) CharacterButton(RectTransform bar, int index, float x, float width)
    {
        var (rect, button, effect) = BarButton(bar, $"Button-Character{index + 1}", x, width);
        var disc = Ui.Panel(Ui.Element(rect, "Portrait").Centered(width / 2f, 52f, PortraitSize, PortraitSize), Palette.Tint(CharacterColors.Of(index), 0.55f), PortraitSize / 2f);
        // The bar shows the character's own face once its portrait is painted (see BottomBarView.RefreshPortraits).
        var face = Ui.Icon(Ui.Element(disc.rectTransform, "Face").Fill(), null, Palette.Transparent);
        var name = Ui.Label(Ui.Element(rect, "Name").At(4f, 96f, width - 8f, 44f), Ui.SmallText, Palette.Text, FontWeight.Bold, HorizontalAlignment.Center);
        name.bestFit = true;
        effect.CharacterName = name;
        var mark = Ui.Panel(Ui.Element(rect, "Exclamation").Centered(width - 16f, 12f, 52f, 52f), Palette.Speed, 26f);
        Ui.Label(Ui.Element(mark.rectTransform, "Mark").Fill(), Ui.RowTitle, Palette.White, FontWeight.Bold, HorizontalAlignment.Center).text = "!";
        mark.gameObject.SetActive(false);
        return (button, mark, name, face);
    }

    private static void BuildResearchButton(BottomBarView view, RectTransform bar, float x, float width, GameIcons? icons)
    {
        var (rect, button, effect) = BarButton(bar, "Button-Research", x, width);
        Ui.Icon(Ui.Element(rect, "Icon").Centered(width / 2f, 52f, 72f, 72f), icons?.Get(IconId.Research));
        view.updateScrollButtonText = Ui.Label(Ui.Element(rect, "Name").At(4f, 96f, width - 8f, 44f), Ui.SmallText, Palette.Prestige, FontWeight.Bold, HorizontalAlignment.Center);
        view.updateScrollButtonText.bestFit = true;
        view.updatesScrollButton = button;
        view.UpgradeHighLight = effect.buttonSelected;
    }

    /// <summary>A white face with, behind it, the pink ring shown while the button is selected.</summary>
    private static (RectTransform rect, Button button, MenuButtonColorEffect effect) BarButton(RectTransform bar, string name, float x, float width)
    {
        var slot = Ui.Element(bar, name + "-Slot").At(x, Margin, width, ButtonHeight);
        var ring = Ui.Panel(Ui.Element(slot, "Selected").Fill(-6f, -6f, -6f, -6f), Palette.Primary, Ui.CardRadius + 6f);
        var face = Ui.Element(slot, name).Fill();
        var button = Ui.Button(face, Palette.White, Ui.CardRadius);
        var effect = face.gameObject.AddComponent<MenuButtonColorEffect>();
        effect.buttonSelected = ring.gameObject;
        ring.gameObject.SetActive(false);
        return (face, button, effect);
    }

    /// <summary>A dark bust with a question mark where a locked character would sit, behind the stage's controls.</summary>
    private static RectTransform Silhouette(RectTransform stage, SparkPlugView? sparkPlug)
    {
        var rect = Ui.Element(stage, "LockedCharacterSilhouette").CenteredAcross(780f, 620f, 760f);
        var shade = Palette.IconDark.WithAlpha(0.82f);
        Ui.Panel(Ui.Element(rect, "Shoulders").At(0f, 500f, 620f, 300f), shade, 150f);
        Ui.Panel(Ui.Element(rect, "Neck").At(235f, 440f, 150f, 140f), shade, 60f);
        var head = Ui.Panel(Ui.Element(rect, "Head").At(100f, 20f, 420f, 460f), shade, 200f);
        Ui.Label(Ui.Element(head.rectTransform, "Mark").Fill(), 160f, Palette.White.WithAlpha(0.8f), FontWeight.Bold, HorizontalAlignment.Center).text = "?";
        if (sparkPlug?.characterTurner is { } controls)
        {
            rect.SetSiblingIndex(controls.transform.GetSiblingIndex());
        }

        rect.gameObject.SetActive(false);
        return rect;
    }
}
