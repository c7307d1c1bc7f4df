using Veverovi.Engine.Diagnostics;
using Veverovi.Game.Economy;

namespace Veverovi.Game.Store;

/// <summary>
/// Earlier versions kept the starter offer's end and the gift window's end under one key, in two text forms, so
/// one offer could read the other's moment. Each now has a key of its own; the shared key of an older save is
/// read once, by its form, into the key it belongs to, and removed.
/// </summary>
public static class OfferMoments
{
    public static void SplitSharedKey()
    {
        if (!DataManager.HasKey(DataKeys.StarterBundleTime))
        {
            return;
        }
        var text = DataManager.GetString(DataKeys.StarterBundleTime);
        DataManager.DeleteKey(DataKeys.StarterBundleTime);
        if (ReadStarterForm(text) is { } starterEnd)
        {
            Move(DataKeys.StarterPackEndTime, starterEnd);
        }
        else if (ReadGiftForm(text) is { } giftEnd)
        {
            Move(DataKeys.GiftWindowEndTime, giftEnd);
        }
        else
        {
            Log.Warning($"Saved key \"{DataKeys.StarterBundleTime}\" in {DataManager.Store.Location} holds \"{text}\", which is not a readable date; it is dropped.");
        }
    }

    private static void Move(string key, DateTime utcMoment)
    {
        if (!DataManager.HasKey(key))
        {
            DataManager.SetUTime(key, utcMoment);
        }
    }

    /// <summary>The starter offer wrote its end, a UTC moment, in the date pattern.</summary>
    private static DateTime? ReadStarterForm(string text)
    {
        try
        {
            return DateTime.SpecifyKind(DataManager.StringToDateTime(text), DateTimeKind.Utc);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>The gift bundles wrote the window's end as U-time text.</summary>
    private static DateTime? ReadGiftForm(string text)
    {
        try
        {
            return DataManager.StringToUTime(text);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
