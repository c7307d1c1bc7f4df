using System.Globalization;
using Veverovi.Engine.Core;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Platform;
using Veverovi.Game.Startup;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Rewards.Prestige;

/// <summary>
/// The prestige screen: the production factor in force, how often the player prestiged, how the run's bonus grows,
/// the time played in this run, the factor a prestige now would give and the button that takes it. The button
/// answers only once this run has earned a bonus.
/// </summary>
public sealed class PrestigeView : SideScreen
{
    public const string FactorFormat = "0.00";

    private readonly Parts _parts;

    public PrestigeView(Parts parts)
        : base(parts.frame)
    {
        _parts = parts;
        parts.prestigeButton.onClick.AddListener(OkButton);
    }

    /// <summary>What the prestige screen's builder hands it.</summary>
    public sealed record Parts(
        SideScreenFrame frame,
        TextLabel factorCaption,
        TextLabel factorText,
        TextLabel timesText,
        TextLabel earnRuleText,
        TextLabel timePlayedText,
        TextLabel nextFactorText,
        TextLabel startFreshText,
        Button prestigeButton,
        TextLabel prestigeCaption);

    public override ScreenButton? OpenedBy => ScreenButton.Prestige;

    public bool canPrestige => _parts.prestigeButton.interactable;

    protected override string TitleKey => "CurrentPrestige";

    private static PrestigeData prestige => GameManager.Instance.gameDatabase.prestigeData;

    /// <summary>Seconds played in this run: the run clock less the head start every run after a prestige gets.</summary>
    public static float RunSeconds(PrestigeData record) =>
        Math.Max(0f, record.prestigeTime - (record.numberOfTimesPrestigeUsed > 0 ? PrestigeData.TimeAfterPrestige : 0f));

    /// <summary>The reset: the run goes, its bonus becomes lasting, and the game starts again under the curtain.</summary>
    public void OkButton()
    {
        if (!GameManager.Instance.CanPrestige())
        {
            return;
        }
        SoundController.PlaySound(SoundController.ButtonClick);
        HapticsController.LowHapticImpact();
        AnalyticsManager.LogEvent("Prestige_Availed");
        _parts.prestigeButton.interactable = false;
        UIManager.GetScreen<LoadingView>().Display();
        UIManager.GetScreen<GamePlayView>().DoPrestige();
    }

    public void OnClose() => Close();

    protected override void OnOpening()
    {
        AnalyticsManager.LogEvent("Prestige_Opened");
        FillTexts();
    }

    protected override void Update()
    {
        if (IsScreenActive())
        {
            // The run clock and the bonus move every second while the screen is open.
            FillTexts();
        }
    }

    private void FillTexts()
    {
        var record = prestige;
        _parts.factorCaption.text = LanguageController.GetText("PrestigeFactorNow");
        _parts.factorText.text = Factor(record.previousPrestigeValue) + "x";
        _parts.timesText.text = LanguageController.GetText("NumberOfPrestiged") + " : " + record.numberOfTimesPrestigeUsed.ToString(CultureInfo.InvariantCulture);
        _parts.earnRuleText.text = LanguageController.GetText("Earn") + " " + Factor(Constants.PRESTIGE_VALUE_INCREMENT) + " " + LanguageController.GetText("PrestigeEvery")
            + " " + (Constants.PRESTIGE_TIME_LIMIT / 60).ToString(CultureInfo.InvariantCulture) + " " + LanguageController.GetText("MinsOfGP");
        _parts.timePlayedText.text = LanguageController.GetText("PrestigeTimePlayed") + " : " + DurationText.HoursMinutesSeconds(RunSeconds(record));
        _parts.nextFactorText.text = LanguageController.GetText("PrestigeMultiplier") + " : " + Factor(record.TotalAfterPrestige) + "x";
        _parts.startFreshText.text = LanguageController.GetText("StartFreshWith") + " " + Factor(record.prestigeValue) + "x " + LanguageController.GetText("MoreSmall")
            + "\n" + LanguageController.GetText("loveSmall") + "/" + LanguageController.GetText("SecondShortSmall") + " " + LanguageController.GetText("ForAllYourChrs") + ".";
        _parts.prestigeCaption.text = LanguageController.GetText("PrestigeNow");
        _parts.prestigeButton.interactable = record.previousPrestigeValue < record.TotalAfterPrestige;
    }

    private static string Factor(float value) => value.ToString(FactorFormat, CultureInfo.InvariantCulture);
}
