using System.Globalization;
using Veverovi.Game.Economy;
using Veverovi.Game.Platform;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.Rewards;

/// <summary>
/// Paying diamonds for something: the balance is checked first, a shortage says so in the shared pop-up and
/// changes nothing, a purchase takes the price once, saves the record and reports the spend.
/// </summary>
public static class DiamondPurchase
{
    /// <summary>Pays <paramref name="price"/> when the player has it; otherwise shows the shortage and answers false.</summary>
    /// <param name="reasonKey">The language key that ends the shortage message ("ToUseIt", "ToUseThisPower").</param>
    /// <param name="sink">The analytics name of the spend.</param>
    public static bool TryPay(int price, string reasonKey, string sink)
    {
        var database = GameManager.Instance.gameDatabase;
        if (database.gameData.userDiamonds < price)
        {
            ShowShortage(reasonKey);
            return false;
        }
        database.gameData.SubtractDiamonds(price);
        database.SaveGameData();
        DataManager.Save();
        AnalyticsManager.LogEvent("Currency_Sinks", sink, price.ToString(CultureInfo.InvariantCulture));
        return true;
    }

    private static void ShowShortage(string reasonKey) =>
        UIManager.GetScreen<PopupView>().DisplayPopup("Diamonds",
            LanguageController.GetText("NotEnoughBucks") + "\n" + LanguageController.GetText(reasonKey) + ".", isSingleButton: true);
}
