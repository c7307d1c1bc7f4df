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

    public ElementType elementType;
    public ElementStatus? ViewElementStatus;
    public BodyPart? bodyPart;

    public Button? buttonView;
    public TextLabel? buttionSmallTextView;
    public TextLabel? buttonLargeTextView;
    public Image? cellImageInButton;
    public Image? barImageInButton;
    public GameObject? buttonDisableImage;
    public Image? largeImageView;
    public TextLabel? titleTextView;
    public TextLabel? subtitleTextView;
    public TextLabel? descriptionTextView;
    public TextLabel? rangeTextView;
    public Image? rangeFillBar;
    public GameObject? rangePanel;
    public Image? cellImageInsecondLine;
    public GameObject? maxedTextView;
    public GameObject? UnlockDiscriptionContainer;
    public TextLabel[] discriptionTexts = [];
    public Image[] discriptionImages = [];
    public TextLabel? unlockDescriptionText;
    public TextLabel? activationPriceText;
    public GameObject? barImageUnlockBar;
    public GameplayItemScrollViewEffect? theme;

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
        theme?.setTheme(status);
        if (bodyPart is not null)
        {
            elementType = bodyPart.elementType;
        }
    }

    private void ShowParts(bool locked, bool open, bool completed)
    {
        UnlockDiscriptionContainer!.Show(locked);
        titleTextView!.Show(true);
        cellImageInsecondLine!.Show(open);
        subtitleTextView!.Show(open);
        descriptionTextView!.Show(open);
        rangePanel!.Show(open);
        ShowButtonGroup(open);
        maxedTextView!.Show(completed);
        activationPriceText!.Show(false);
        unlockDescriptionText!.Show(false);
    }

    private void ShowButtonGroup(bool visible)
    {
        buttonView!.Show(visible);
        buttonLargeTextView!.Show(visible);
        buttionSmallTextView!.Show(visible);
        cellImageInButton!.Show(visible);
        barImageInButton!.Show(visible);
    }
}
