using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Platform;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.UI.Settings;

/// <summary>
/// The rating prompt, offered after a character unlock until the player has rated. "Rate us" opens the store page
/// where this build has one and thanks the player, and the prompt never comes back; "Not now" (or closing it)
/// only puts it off until the next unlock.
/// </summary>
public sealed class RateUsView : SideScreen
{
    private readonly Parts _parts;
    private bool _answered;

    public RateUsView(Parts parts)
        : base(parts.frame)
    {
        _parts = parts;
        parts.rateButton.onClick.AddListener(OnRateClicked);
        parts.notNowButton.onClick.AddListener(OnNotNowClicked);
    }

    /// <summary>What the rating prompt's builder hands it.</summary>
    public sealed record Parts(SideScreenFrame frame, TextLabel questionText, Button rateButton, TextLabel rateText, Button notNowButton, TextLabel notNowText);

    protected override string TitleKey => "Rateus";

    /// <summary>Whether the player may still be asked: not once they chose to rate.</summary>
    public static bool IsDue => DataManager.GetInt(DataKeys.RateUs) == 0;

    /// <summary>Shows the prompt unless the player already rated.</summary>
    public void ShowRateUS()
    {
        if (!IsDue || IsScreenActive())
        {
            return;
        }
        Open();
        AnalyticsManager.LogEvent("RateUs_Popup_Show");
    }

    protected override void OnOpening()
    {
        _answered = false;
        _parts.questionText.text = LanguageController.GetText("RateUsQuestion");
        _parts.rateText.text = LanguageController.GetText("Rateus");
        _parts.notNowText.text = LanguageController.GetText("NotNow");
        _parts.notNowButton.gameObject.Show(true);
    }

    /// <summary>Closing without an answer counts as "not now".</summary>
    protected override void OnClosing()
    {
        if (!_answered)
        {
            AnalyticsManager.LogEvent("RateUs_Popup_NotNow");
        }
    }

    private void OnRateClicked()
    {
        if (_answered)
        {
            return;
        }
        _answered = true;
        SoundController.PlaySound(SoundController.ButtonClick);
        DataManager.SetInt(DataKeys.RateUs, 1);
        DataManager.Save();
        AnalyticsManager.LogEvent("RateUs_Popup_Rated");
        EffectsUtil.ButtonClickEffect(_parts.rateButton.transform, () =>
        {
            Close();
            SettingView.ShowRateUs();
        });
    }

    private void OnNotNowClicked()
    {
        if (_answered)
        {
            return;
        }
        _answered = true;
        SoundController.PlaySound(SoundController.ButtonClick);
        AnalyticsManager.LogEvent("RateUs_Popup_NotNow");
        EffectsUtil.ButtonClickEffect(_parts.notNowButton.transform, Close);
    }
}
