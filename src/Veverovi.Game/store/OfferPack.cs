using System.Globalization;
using Veverovi.Game.Economy;
using Veverovi.Game.Rewards;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Icons;

namespace Veverovi.Game.Store;

/// <summary>
/// A pack the offers hand out when the player takes it (there is no payment on the desktop): its contents and
/// the key that marks it taken. Taking grants everything and marks it in one save, and a pack is taken once.
/// </summary>
public sealed record OfferPack(string takenKey, int diamonds, int boostSeconds, int spins, Coin cells, bool removesAds)
{
    private const decimal Billion = 1_000_000_000m;

    /// <summary>340 diamonds, 300 seconds of speed boost and 5 free spins.</summary>
    public static readonly OfferPack Starter = new(DataKeys.StarterBundle, Constants.STARTER_BUNDLE_DIAMONDS,
        Constants.STARTER_BUNDLE_SPEED2X_SEC, Constants.STARTER_BUNDLE_SPINS, new Coin(0), false);

    /// <summary>340 diamonds, 12 billion cells and no more interstitial ads.</summary>
    public static readonly OfferPack Special = new(DataKeys.SpecialBundle, Constants.SPECIAL_BUNDLE_DIAMONDS, 0, 0,
        new Coin((decimal)Constants.SPECIAL_BUNDLE_UNITS * Billion), true);

    public bool isTaken => DataManager.GetInt(takenKey) == 1;

    /// <summary>Grants the pack and marks it taken, saved together; false and nothing changes when it was taken before.</summary>
    public bool TakeOnce(GameManager game)
    {
        if (isTaken)
        {
            return false;
        }
        var gameData = game.gameDatabase.gameData;
        gameData.AddDiamonds(diamonds);
        gameData.freeSpinCount += spins;
        if (boostSeconds > 0)
        {
            gameData.AddBoostSeconds(boostSeconds);
        }
        game.Earn(cells);
        if (removesAds)
        {
            DataManager.SetInt(DataKeys.RemoveAd, 1);
        }
        DataManager.SetInt(takenKey, 1);
        RewardGrant.SaveState(game.gameDatabase);
        return true;
    }

    /// <summary>The contents in the current language, in the order the pack card lists them.</summary>
    public IReadOnlyList<PackItem> Items()
    {
        var items = new List<PackItem> { new(IconId.Diamond, LanguageController.GetText("Diamonds"), Number(diamonds)) };
        if (boostSeconds > 0)
        {
            items.Add(new PackItem(IconId.SpeedBoost, LanguageController.GetText("SpeedCaps") + " 2X",
                Number(boostSeconds) + " " + LanguageController.GetText("SecondsShortSmall")));
        }
        if (spins > 0)
        {
            items.Add(new PackItem(IconId.SpinWheel, LanguageController.GetText("Spins"), Number(spins)));
        }
        if (cells.Value > 0m)
        {
            items.Add(new PackItem(IconId.Cell, LanguageController.GetText("LoveCaps"), cells.ToStringInCurrancy()));
        }
        if (removesAds)
        {
            items.Add(new PackItem(IconId.Video, LanguageController.GetText("NoAds"), ""));
        }
        return items;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
