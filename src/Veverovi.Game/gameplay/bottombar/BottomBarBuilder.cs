/*
 * Builds the bottom bar's objects in code and hands them to a BottomBarView, which runs them from
 * then on. Setup works in a fixed order: it draws a button per character panel, the research
 * button, the silhouette and the unlock offer, then creates the view from them and calls its Init.
 * Both kinds of button come from BarButton, which adds the selection ring and its effect. Nothing
 * is kept here between calls; the view holds the state.
 */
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
    private const float ResearchIconSize = 72f;
    private const float IconCenterY = 52f;
    /// <summary>
    /// The 88-high portrait centred at 52 spans 8 to 96, so the caption starts right at its lower
    /// edge.
    /// </summary>
    private const float NameTop = 96f;
    private const float NameHeight = 44f;
    private const float NameInset = 4f;
    private const float MarkSize = 52f;
    /// <summary>
    /// Passed to Centered as the mark's middle, not its upper edge: 52 high around 12, the mark
    /// rises 14 above the button.
    /// </summary>
    private const float MarkTop = 12f;
    private const float MarkInset = 16f;
    /// <summary>
    /// Must stay under half of Margin, or the rings of neighbouring buttons would touch; 16 - 2 * 6
    /// leaves 4 between them.
    /// </summary>
    private const float SelectedRingWidth = 6f;

    /// <summary>The locked character's bust stands where a model would, centred on the stage.</summary>
    private const float SilhouetteCenterY = 780f;
    private const float SilhouetteWidth = 620f;
    private const float SilhouetteHeight = 760f;
    private const float SilhouetteOpacity = 0.82f;
    private const float QuestionMarkSize = 160f;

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
        int count = parts.characterPanels.Length;
        // Equal columns for the characters plus research, with a margin before, between and after
        // them. With four characters in a bar 1080 wide: (1080 - 16 * 6) / 5 = 196.8, and research
        // starts at 16 + 4 * 212.8 = 867.2. The bar's rect must have its final width by now, as
        // nothing here recomputes it.
        float width = (parts.bar.rect.Width - (Margin * (count + 2))) / (count + 1);
        // ToArray matters: the query creates objects, so leaving it lazy would build another set
        // of buttons for each Select below.
        var buttons = Enumerable.Range(0, count)
            .Select(index => CharacterButton(parts.bar, index, Margin + (index * (width + Margin)), width))
            .ToArray();
        var research = BuildResearchButton(parts.bar, Margin + (count * (width + Margin)), width, parts.icons);
        var silhouette = Silhouette(parts.stageArea, parts.sparkPlug);
        var unlockOffer = UnlockVehicleViewBuilder.Build(parts.screenParent, parts.icons);
        // The arrays run parallel, so one index means the same character in all of them. The
        // unlock offer has to exist already, because the view's constructor subscribes to it.
        var view = parts.bar.gameObject.AddComponent(new BottomBarView(new BottomBarView.Parts(
            buttons.Select(b => b.button).ToArray(),
            buttons.Select(b => b.mark).ToArray(),
            buttons.Select(b => b.name).ToArray(),
            buttons.Select(b => b.portrait).ToArray(),
            research.button,
            research.name,
            research.highlight,
            parts.characterPanels,
            parts.researchPanel,
            parts.characterModels,
            silhouette,
            unlockOffer,
            parts.sparkPlug,
            parts.portraits,
            parts.modelSlide ?? new CharacterSlide())));
        // Init records the current positions of panels and silhouette as their resting places, so
        // they must be laid out before this. It also makes the first selection, whose
        // PanelSwitched event is over before the caller can subscribe to the returned view.
        view.Init();
        return view;
    }

    private static (Button button, Image mark, TextLabel name, Image portrait) CharacterButton(RectTransform bar, int index, float x, float width)
    {
        var (rect, button, _) = BarButton(bar, $"Button-Character{index + 1}", x, width);
        // The tinted disc is all that shows when no portraits are supplied, since the face over it
        // then stays transparent.
        var disc = Ui.Panel(Ui.Element(rect, "Portrait").Centered(width / 2f, IconCenterY, PortraitSize, PortraitSize), Palette.Tint(CharacterColors.Of(index), 0.55f), PortraitSize / 2f);
        // The bar shows the character's own face once its portrait is painted (see BottomBarView.RefreshPortraits).
        var face = Ui.Icon(Ui.Element(disc.rectTransform, "Face").Fill(), null, Palette.Transparent);
        var name = NameLabel(rect, width, Palette.Text);
        var mark = Ui.Panel(Ui.Element(rect, "Exclamation").Centered(width - MarkInset, MarkTop, MarkSize, MarkSize), Palette.Speed, MarkSize / 2f);
        Ui.Label(Ui.Element(mark.rectTransform, "Mark").Fill(), Ui.RowTitle, Palette.White, FontWeight.Bold, HorizontalAlignment.Center).text = "!";
        // The view decides when a mark appears; its checks start at index 1, so the first
        // character's mark stays hidden.
        mark.gameObject.SetActive(false);
        return (button, mark, name, face);
    }

    private static (Button button, TextLabel name, GameObject highlight) BuildResearchButton(RectTransform bar, float x, float width, GameIcons? icons)
    {
        var (rect, button, ring) = BarButton(bar, "Button-Research", x, width);
        Ui.Icon(Ui.Element(rect, "Icon").Centered(width / 2f, IconCenterY, ResearchIconSize, ResearchIconSize), icons?.Get(IconId.Research));
        var name = NameLabel(rect, width, Palette.Prestige);
        // The ring is returned here because the view also switches research's highlight directly;
        // for character buttons it is left to the effect alone.
        return (button, name, ring);
    }

    /// <summary>The button's caption under its picture, shrunk to fit a long name.</summary>
    private static TextLabel NameLabel(RectTransform button, float width, Color color)
    {
        var name = Ui.Label(Ui.Element(button, "Name").At(NameInset, NameTop, width - (2f * NameInset), NameHeight), Ui.SmallText, color, FontWeight.Bold, HorizontalAlignment.Center);
        name.bestFit = true;
        return name;
    }

    /// <summary>A white face with, behind it, the pink ring shown while the button is selected.</summary>
    private static (RectTransform rect, Button button, GameObject selectedRing) BarButton(RectTransform bar, string name, float x, float width)
    {
        // Ring and face are siblings in a slot, ring first, so the face covers all but the 6 units
        // by which the ring reaches out. As a child of the face, the ring would be drawn over it.
        var slot = Ui.Element(bar, name + "-Slot").At(x, Margin, width, ButtonHeight);
        var ring = Ui.Panel(Ui.Element(slot, "Selected").Fill(-SelectedRingWidth, -SelectedRingWidth, -SelectedRingWidth, -SelectedRingWidth), Palette.Primary, Ui.CardRadius + SelectedRingWidth);
        var face = Ui.Element(slot, name).Fill();
        var button = Ui.Button(face, Palette.White, Ui.CardRadius);
        face.gameObject.AddComponent(new MenuButtonColorEffect(ring.gameObject));
        ring.gameObject.SetActive(false);
        return (face, button, ring.gameObject);
    }

    /// <summary>A dark bust with a question mark where a locked character would sit, behind the stage's controls.</summary>
    private static RectTransform Silhouette(RectTransform stage, SparkPlugView? sparkPlug)
    {
        var rect = Ui.Element(stage, "LockedCharacterSilhouette").CenteredAcross(SilhouetteCenterY, SilhouetteWidth, SilhouetteHeight);
        var shade = Palette.IconDark.WithAlpha(SilhouetteOpacity);
        // Shoulders, neck and head share the centre line x = 310, half of SilhouetteWidth;
        // changing that width means moving the neck and head too.
        Ui.Panel(Ui.Element(rect, "Shoulders").At(0f, 500f, SilhouetteWidth, 300f), shade, 150f);
        Ui.Panel(Ui.Element(rect, "Neck").At(235f, 440f, 150f, 140f), shade, 60f);
        var head = Ui.Panel(Ui.Element(rect, "Head").At(100f, 20f, 420f, 460f), shade, 200f);
        Ui.Label(Ui.Element(head.rectTransform, "Mark").Fill(), QuestionMarkSize, Palette.White.WithAlpha(0.8f), FontWeight.Bold, HorizontalAlignment.Center).text = "?";
        if (sparkPlug?.characterTurner is { } controls)
        {
            // Takes the controls' place among the stage's children and pushes them one later, so
            // they draw on top: with controls at 2, the silhouette becomes 2 and they become 3.
            // Without controls it stays the last child.
            rect.SetSiblingIndex(controls.transform.GetSiblingIndex());
        }

        rect.gameObject.SetActive(false);
        return rect;
    }
}
