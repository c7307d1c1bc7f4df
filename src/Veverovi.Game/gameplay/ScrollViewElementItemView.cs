using Veverovi.Engine.Core;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Gameplay;

/// <summary>One element's card in the panel: what it is, what unlocks it, how full it is and the button that fills it.</summary>
public sealed class ScrollViewElementItemView : Behaviour
{
    public const int RequirementLines = 4;

    private readonly Parts _parts;

    public ScrollViewElementItemView(Parts parts) => _parts = parts;

    /// <summary>
    /// What the builder draws: the fill button (count, price strip with its cell, the cover while it is shut), the icon,
    /// the texts, the range bar, the maxed mark, the requirement lines with their ticks, the unlock texts and highlight,
    /// and the theme that dresses the card per status.
    /// </summary>
    public sealed record Parts(
        Button buttonView,
        TextLabel buttionSmallTextView,
        TextLabel buttonLargeTextView,
        Image cellImageInButton,
        Image barImageInButton,
        GameObject buttonDisableImage,
        Image largeImageView,
        TextLabel titleTextView,
        TextLabel subtitleTextView,
        TextLabel descriptionTextView,
        TextLabel rangeTextView,
        Image rangeFillBar,
        GameObject rangePanel,
        Image cellImageInsecondLine,
        GameObject maxedTextView,
        TextLabel maxedLabel,
        GameObject UnlockDiscriptionContainer,
        TextLabel[] discriptionTexts,
        Image[] discriptionImages,
        TextLabel unlockDescriptionText,
        TextLabel activationPriceText,
        GameObject barImageUnlockBar,
        GameplayItemScrollViewEffect theme);

    private BodyPart? _bodyPart;

    /// <summary>The element the row shows; rows are copies of one template, so the panel binds it once the copy exists.</summary>
    public BodyPart bodyPart => _bodyPart ?? throw new InvalidOperationException($"The row {name} shows no element yet.");

    /// <summary>The status the row was last drawn for; the gameplay screen redraws a row only when it changed.</summary>
    public ElementStatus? ViewElementStatus { get; private set; }

    public void Bind(BodyPart element) => _bodyPart = element;

    public Button buttonView => _parts.buttonView;

    /// <summary>The price on the fill button.</summary>
    public TextLabel buttionSmallTextView => _parts.buttionSmallTextView;

    /// <summary>How many cells one press adds.</summary>
    public TextLabel buttonLargeTextView => _parts.buttonLargeTextView;

    public Image cellImageInButton => _parts.cellImageInButton;

    public GameObject buttonDisableImage => _parts.buttonDisableImage;

    public Image largeImageView => _parts.largeImageView;

    public TextLabel titleTextView => _parts.titleTextView;

    public TextLabel subtitleTextView => _parts.subtitleTextView;

    public TextLabel descriptionTextView => _parts.descriptionTextView;

    public TextLabel rangeTextView => _parts.rangeTextView;

    public Image rangeFillBar => _parts.rangeFillBar;

    public GameObject maxedTextView => _parts.maxedTextView;

    public TextLabel maxedLabel => _parts.maxedLabel;

    public GameObject UnlockDiscriptionContainer => _parts.UnlockDiscriptionContainer;

    public TextLabel[] discriptionTexts => _parts.discriptionTexts;

    public Image[] discriptionImages => _parts.discriptionImages;

    public TextLabel unlockDescriptionText => _parts.unlockDescriptionText;

    public TextLabel activationPriceText => _parts.activationPriceText;

    /// <summary>The highlight that flashes over the card when the element unlocks.</summary>
    public GameObject barImageUnlockBar => _parts.barImageUnlockBar;

    /// <summary>Shows the parts of the card that belong to the status and dresses it in the status's theme.</summary>
    public void DisplayAs(ElementStatus status)
    {
        switch (status)
        {
            case ElementStatus.Locked:
                ShowParts(locked: true, open: false, completed: false);
                break;
            case ElementStatus.Unlocked:
                ShowParts(locked: false, open: true, completed: false);
                break;
            case ElementStatus.Completed:
                ShowParts(locked: false, open: false, completed: true);
                break;
        }
        _parts.theme.setTheme(status);
        ViewElementStatus = status;
    }

    private void ShowParts(bool locked, bool open, bool completed)
    {
        UnlockDiscriptionContainer.Show(locked);
        titleTextView.Show(true);
        _parts.cellImageInsecondLine.Show(open);
        subtitleTextView.Show(open);
        descriptionTextView.Show(open);
        _parts.rangePanel.Show(open);
        ShowButtonGroup(open);
        maxedTextView.Show(completed);
        activationPriceText.Show(false);
        unlockDescriptionText.Show(false);
    }

    private void ShowButtonGroup(bool visible)
    {
        buttonView.Show(visible);
        buttonLargeTextView.Show(visible);
        buttionSmallTextView.Show(visible);
        cellImageInButton.Show(visible);
        _parts.barImageInButton.Show(visible);
    }
}
