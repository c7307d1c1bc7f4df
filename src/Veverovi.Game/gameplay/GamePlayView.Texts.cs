using Veverovi.Game.Economy;
using Veverovi.Game.UI;

namespace Veverovi.Game.Gameplay;

/// <summary>The screen's texts follow the language: a change in the settings redraws every one of them at once.</summary>
public sealed partial class GamePlayView
{
    /// <summary>The last second's payout, so a change of notation can write the production again at once.</summary>
    private Coin lastIncome;

    /// <summary>Writes every text of the screen again in the current language.</summary>
    private void RefreshTexts()
    {
        if (!_clocksRunning)
        {
            return;
        }
        foreach (var panel in charactersScrollView)
        {
            foreach (var row in panel.listItemViews)
            {
                WriteRowTexts(row, row.bodyPart);
                RefreshOrgansScrollItemView(row, true);
            }
        }
        // The research cards are built with their texts: they are built again in the new language.
        upgradesScrollView?.UpgradePanelInitialize();
        bottomBar?.SetNames();
        if (bottomBar?.updateScrollButtonText is { } research)
        {
            research.text = LanguageController.GetText("Upgrade");
        }
        if (sparkPlug?.TapsText is { } taps)
        {
            taps.text = LanguageController.GetText("Taps");
        }
        sparkPlug?.ShowMultiplier();
        cellPerSecondsTextView.text = gameDatabase.cellPerSecondInText + "/" + LanguageController.GetText("SecondShortSmall");
    }

    protected override void OnDestroy()
    {
        // The language controller outlives this screen: it must not call into a screen of a finished game.
        if (LanguageController.HasInstance())
        {
            LanguageController.Instance.OnLanguageChangeEvent -= OnLanguageChanged;
        }
        AmountNotationSetting.Changed -= OnNotationChanged;
    }

    private void OnLanguageChanged(GameLanguage language, LanguageFont font) => RefreshTexts();

    /// <summary>A new notation rewrites every amount, the totals and the production included.</summary>
    private void OnNotationChanged()
    {
        if (!_clocksRunning)
        {
            return;
        }
        gameDatabase.cellPerSecondInText = CurrancyConvertor.FormatNumberCurrency(lastIncome.Value);
        RefreshTexts();
        _shownTotal = null;
        ShowTotals();
    }
}
