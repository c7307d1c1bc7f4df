/*
 * Runs the screen that offers a locked character and later celebrates its unlock.
 * ShowUnlockCharacter fills and slides in the offer, and its buttons raise UnlockRequested rather
 * than paying here. SetVehicleData then replaces the offer with the ribbon popup.
 * PrepareForInAnimation must come before an offer, since it resets which buttons are visible.
 * While an offer is open, a coroutine keeps its buttons in step with what can be paid, and the
 * stored character index tells that coroutine when to stop.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Scheduling;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Platform;
using Veverovi.Game.Services;
using Veverovi.Game.UI;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Gameplay.BottomBar;

/// <summary>
/// The offer to unlock a locked character, for cells, for diamonds (only where it has a diamond price) or, in
/// the video mode, for a number of watched videos; and the celebration once a character is unlocked.
/// </summary>
public sealed class UnlockVehicleView : BaseScreen
{
    /// <summary>
    /// The X distance at which a panel waits out of place: the offer starts at +1600, while the
    /// ribbon enters from -1600 and leaves to +1600.
    /// </summary>
    public const float OfferSlideFrom = 1600f;
    public const float CheckPeriod = 1f;
    private const float HeartsOffsetInVideoMode = 30f;
    private const float OfferSlideTime = 0.3f;
    private const float RibbonGlideTime = 0.25f;
    private const float RibbonShownTime = 2f;
    private const float ContinuePopTime = 0.5f;

    private readonly Parts _parts;
    /// <summary>
    /// The character now on offer, or -1 for none. CheckUnlockButton compares it with its own
    /// index, so changing it is what ends that loop.
    /// </summary>
    private int _characterUnlockIndex = -1;
    /// <summary>
    /// Unlike the index above, this one survives closing the offer, so a video that finishes
    /// afterwards is still counted against the character it was last opened for.
    /// </summary>
    private int _selectedCharacterIndex;
    /// <summary>
    /// Set once the icon has been shifted for the video mode, because the shift is added to the
    /// current position and would otherwise grow with each offer.
    /// </summary>
    private bool _offsetAdded;

    public UnlockVehicleView(GameObject context, Parts parts)
    {
        contextObject = context;
        _parts = parts;
        parts.closeButton.onClick.AddListener(OnClose);
    }

    /// <summary>
    /// Raised when the player asks to unlock a character (or watched enough videos for it): the character's index,
    /// whether diamonds pay, and the button pressed. The bottom bar pays and celebrates.
    /// </summary>
    public event Action<int, bool, Button>? UnlockRequested;

    /// <summary>What the builder draws: the offer card with its price and video buttons, and the celebration ribbon.</summary>
    public sealed record Parts(
        RectTransform characterUnlockedPanel,
        TextLabel characterUnlockText,
        Button characterUnlockButton,
        TextLabel characterUnlockPrice,
        Button characterUnlockGemButton,
        TextLabel characterUnlockGemPrice,
        Button rvUnlockButton,
        TextLabel rvUnlockDescriptionText,
        TextLabel rvUnlockAdsCountText,
        RectTransform heartsImage,
        GameObject UnlockPopup,
        TextLabel vehicleNameText,
        RectTransform vehicleBarImage,
        Image vehicleImage,
        Image vehiclePortrait,
        ConfettiBurst Confetti,
        TextLabel continueText,
        Button closeButton);

    public RectTransform characterUnlockedPanel => _parts.characterUnlockedPanel;

    public TextLabel characterUnlockText => _parts.characterUnlockText;

    public Button characterUnlockButton => _parts.characterUnlockButton;

    public TextLabel characterUnlockPrice => _parts.characterUnlockPrice;

    public Button characterUnlockGemButton => _parts.characterUnlockGemButton;

    public TextLabel characterUnlockGemPrice => _parts.characterUnlockGemPrice;

    public Button rvUnlockButton => _parts.rvUnlockButton;

    public TextLabel rvUnlockDescriptionText => _parts.rvUnlockDescriptionText;

    public TextLabel rvUnlockAdsCountText => _parts.rvUnlockAdsCountText;

    public RectTransform heartsImage => _parts.heartsImage;

    public GameObject UnlockPopup => _parts.UnlockPopup;

    public TextLabel vehicleNameText => _parts.vehicleNameText;

    public RectTransform vehicleBarImage => _parts.vehicleBarImage;

    public Image vehicleImage => _parts.vehicleImage;

    public Image vehiclePortrait => _parts.vehiclePortrait;

    public ConfettiBurst Confetti => _parts.Confetti;

    public TextLabel continueText => _parts.continueText;

    public Button closeButton => _parts.closeButton;

    private static GameManager gameManager => GameManager.Instance;

    /// <summary>
    /// Resets what an earlier visit left behind. The diamond button has to be shown here because
    /// RefreshButtons can hide it but does not bring it back. The close button stays disabled until
    /// TaptoContinueGame enables it.
    /// </summary>
    public override void PrepareForInAnimation(UIManager.DataBundle? hashtable)
    {
        base.PrepareForInAnimation(hashtable);
        continueText.text = LanguageController.GetText("Continue");
        continueText.Show(false);
        closeButton.interactable = false;
        characterUnlockButton.Show(true);
        characterUnlockGemButton.Show(true);
    }

    /// <summary>Esc closes the offer only when its close button could: not while an unlock is being celebrated.</summary>
    public override bool TryClose()
    {
        // The pattern also fails on a null button, and a disabled button or one under an inactive
        // parent counts as not closable; the screen is then left as it is.
        if (!IsScreenActive() || closeButton is not { interactable: true, gameObject.activeInHierarchy: true })
        {
            return false;
        }
        OnClose();
        return true;
    }

    public void OnClose()
    {
        SoundController.PlaySound(SoundController.PopupCloseButton);
        HideunlockedPanel();
        this.Hide();
    }

    /// <summary>
    /// Clearing the index along with the card lets the polling coroutine finish at its next check.
    /// </summary>
    public void HideunlockedPanel()
    {
        _characterUnlockIndex = -1;
        characterUnlockedPanel.Show(false);
    }

    /// <summary>Opens the offer for character <paramref name="index"/>; enough watched videos unlock it at once.</summary>
    public void ShowUnlockCharacter(int index)
    {
        // Must be set before ShowVideoMode, whose counter text looks up the cost by this field.
        // The index needs an entry in the cell and diamond cost tables, and in the video cost
        // table when the video mode is on.
        _selectedCharacterIndex = index;
        HideunlockedPanel();
        UnlockPopup.Show(false);
        // Comes after HideunlockedPanel, which resets the field to -1; in the other order the
        // coroutine started below would end at once.
        _characterUnlockIndex = index;
        // With 3 videos counted and a cost of 3, the request goes out immediately and the method
        // returns with the offer card still hidden.
        if (Constants.UNLOCK_CHARACTER_THROUGH_RV && Constants.RV_COUNT_FOR_CHARACTER_UNLOCK >= Constants.UNLOCT_CHARACTER_RV_COST[index])
        {
            UnlockRequested?.Invoke(index, false, characterUnlockButton);
            return;
        }

        StartCoroutine(CheckUnlockButton(index));
        ShowVideoMode(index);
        string name = LanguageController.GetText(BottomBarView.CharacterNameKey(index)).ToUpper(CultureInfo.CurrentCulture);
        characterUnlockText.text = LanguageController.GetText("Unlock") + " " + name;
        characterUnlockPrice.text = PriceText(Constants.UNLOCK_CHARACTER_COST[index]);
        Rewire(characterUnlockButton, () => UnlockRequested?.Invoke(index, false, characterUnlockButton));
        characterUnlockGemPrice.text = CurrancyConvertor.ToCurrencyFormat(Constants.UNLOCK_CHARACTER_GEMS_COST[index]);
        Rewire(characterUnlockGemButton, () => UnlockRequested?.Invoke(index, true, characterUnlockGemButton));
        // Sets the buttons before the card slides in, so it does not arrive showing the state of
        // the previous character.
        RefreshButtons(index);
        SlideIn();
    }

    /// <summary>A character the shop gives away reads "free" on its button rather than a price of 0.</summary>
    private static string PriceText(long price) =>
        price == 0 ? LanguageController.GetText("FreeCaps") : CurrancyConvertor.ToCurrencyFormat(price);

    /// <summary>Once a second while the offer is open, the buttons follow what the player can pay.</summary>
    private IEnumerator CheckUnlockButton(int index)
    {
        // Ends when the offer closes or moves to another character. Since the check follows a
        // wait, the loop can outlive its offer by up to one CheckPeriod.
        while (_characterUnlockIndex == index)
        {
            RefreshButtons(index);
            yield return new WaitForSeconds(CheckPeriod);
        }
    }

    /// <summary>The celebration: the name ribbon glides in, confetti flies, and the ribbon glides out again.</summary>
    public void SetVehicleData(string name, Color accent, Engine.Hosting.Sprite? portrait = null)
    {
        // Closes the offer first, which also stops its polling while the ribbon is up.
        HideunlockedPanel();
        var popup = UnlockPopup;
        popup.Show(true);
        vehicleNameText.text = name.ToUpper(CultureInfo.CurrentCulture) + " " + LanguageController.GetText("Unlocked");
        vehicleImage.color = accent;
        if (vehiclePortrait is { } picture)
        {
            picture.sprite = portrait;
            // Without a portrait the image turns transparent, so the accent-coloured disc behind
            // it shows instead of a blank white picture.
            picture.color = portrait is null ? Palette.Transparent : Palette.White;
        }
        var ribbon = vehicleBarImage;
        // Puts the ribbon back at its starting side, since the previous celebration left it at
        // +1600; only X changes, so its height on the screen is kept.
        ribbon.anchoredPosition = ribbon.anchoredPosition with { X = -OfferSlideFrom };
        Confetti?.Play();
        // The steps run one after another: 0.25 s in, 2 s at rest and 0.25 s out, so the popup
        // hides after 2.5 s. That is longer than the confetti's 1.4 s lifetime.
        Tweens.Sequence(ribbon)
            .Append(SlideX(ribbon, 0f, RibbonGlideTime).WithEase(Ease.OutBack))
            .AppendInterval(RibbonShownTime)
            .Append(SlideX(ribbon, OfferSlideFrom, RibbonGlideTime).WithEase(Ease.InBack))
            .AppendCallback(() => popup.Show(false));
        TaptoContinueGame();
    }

    private void TaptoContinueGame()
    {
        var label = continueText;
        // Scaled to zero before it is shown, so the text does not flash at full size ahead of its
        // pop.
        label.transform.localScale = Vector3.Zero;
        label.Show(true);
        // Closing is possible from the start of the pop, not only once the text has reached full
        // size.
        closeButton.interactable = true;
        label.transform.TweenLocalScale(Vector3.One, ContinuePopTime).WithEase(Ease.OutBounce);
    }

    /// <summary>One more watched video toward the character; enough of them unlock it.</summary>
    private void RVForCharacterUnlockClicked()
    {
        Log.Info("Count :: " + Constants.RV_COUNT_FOR_CHARACTER_UNLOCK);
        AdsManager.ShowRewardedAd(success =>
        {
            // A video that did not succeed adds nothing to the count and saves nothing.
            if (!success)
            {
                return;
            }

            Constants.RV_COUNT_FOR_CHARACTER_UNLOCK += 1;
            // With a cost of 3, the second video gives 2 and only updates the counter; the third
            // gives 3, which is no longer below the cost, and raises the request.
            if (Constants.RV_COUNT_FOR_CHARACTER_UNLOCK < Constants.UNLOCT_CHARACTER_RV_COST[_selectedCharacterIndex])
            {
                ShowVideoCount();
            }
            else
            {
                // Passes the same arguments as the cell button, so a handler cannot tell from them
                // that videos earned the unlock.
                UnlockRequested?.Invoke(_selectedCharacterIndex, false, characterUnlockButton);
            }

            // Reads the count again after the request, so if a handler of UnlockRequested changed
            // it, the changed value is what gets saved.
            DataManager.SetInt(DataKeys.RvCountForCharacterUnlock, Constants.RV_COUNT_FOR_CHARACTER_UNLOCK);
            DataManager.Save();
            rvUnlockButton.Show(true);
            Log.Info("Count :: " + Constants.RV_COUNT_FOR_CHARACTER_UNLOCK);
        });
    }

    private void RefreshButtons(int index)
    {
        characterUnlockButton.interactable = gameManager.CheckUnlockButtonEnable(index, false);
        characterUnlockGemButton.interactable = gameManager.CheckUnlockButtonEnable(index, true);
        // Shows the button only if the character has a diamond price and the button is still
        // active. Once hidden for a price of 0, it stays hidden until PrepareForInAnimation shows
        // it again.
        characterUnlockGemButton.Show(Constants.UNLOCK_CHARACTER_GEMS_COST[index] > 0 && characterUnlockGemButton.gameObject.activeSelf);
    }

    private void ShowVideoMode(int index)
    {
        var videoButton = rvUnlockButton;
        videoButton.Show(Constants.UNLOCK_CHARACTER_THROUGH_RV);
        if (!Constants.UNLOCK_CHARACTER_THROUGH_RV)
        {
            return;
        }

        if (!_offsetAdded)
        {
            // Applied a single time: without the flag, a third offer would leave the icon 90 to
            // the side instead of 30.
            heartsImage.anchoredPosition += new Vector2(HeartsOffsetInVideoMode, 0f);
            _offsetAdded = true;
        }

        Rewire(videoButton, RVForCharacterUnlockClicked);
        // Takes the saved count, falling back to the one in memory when none is stored.
        Constants.RV_COUNT_FOR_CHARACTER_UNLOCK = DataManager.GetInt(DataKeys.RvCountForCharacterUnlock, Constants.RV_COUNT_FOR_CHARACTER_UNLOCK);
        rvUnlockDescriptionText.text = LanguageController.GetText("Character_Unlock_RV");
        ShowVideoCount();
    }

    /// <summary>
    /// Reads like "2/3": videos watched, then the number needed by the selected character.
    /// </summary>
    private void ShowVideoCount() =>
        rvUnlockAdsCountText.text = Constants.RV_COUNT_FOR_CHARACTER_UNLOCK + "/" + Constants.UNLOCT_CHARACTER_RV_COST[_selectedCharacterIndex];

    private void SlideIn()
    {
        var panel = characterUnlockedPanel;
        // Moved aside before being shown, so the card is not seen at its resting place before the
        // slide.
        panel.anchoredPosition = panel.anchoredPosition with { X = OfferSlideFrom };
        panel.Show(true);
        SlideX(panel, 0f, OfferSlideTime).WithEase(Ease.OutQuad);
    }

    /// <summary>
    /// Reads and writes only X and copies the rest of the position at each step, so the slide
    /// leaves Y alone.
    /// </summary>
    private static PropertyTween<float> SlideX(RectTransform rect, float x, float duration) =>
        Tweens.To(rect, () => rect.anchoredPosition.X, value => rect.anchoredPosition = rect.anchoredPosition with { X = value }, x, duration, "slideX");

    /// <summary>
    /// Replaces all listeners on the button. Each offer adds a handler holding its own index, so
    /// without the removal, opening A and then B would make one press ask for both.
    /// </summary>
    private static void Rewire(Button button, Action action)
    {
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }
}
