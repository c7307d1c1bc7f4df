/*
 * Seeds the key-value store with starting settings, flags and timestamps at each start of the game
 * scene, before the language, the screens and the saved run are set up. InitFirstRunValues reads
 * the clock once and sends each key through one of three typed writers, which look for the key
 * before they store anything.
 */
using Veverovi.Engine.Timing;
using Veverovi.Game.Economy;

namespace Veverovi.Game.Startup;

/// <summary>
/// The values a new install starts with. Each is written only while its key is missing, so a returning
/// player's settings, tutorial progress and cool-downs are never touched.
/// </summary>
public static class FirstRunValues
{
    private const float FirstSoundValue = 90f;
    private const float FirstMusicValue = 170f;
    private const float FirstCharacterRotationSpeed = 16f;

    private static readonly string[] ClearedFlags =
    [
        DataKeys.VipOffer, DataKeys.TutorialCar, DataKeys.TutorialSparkPlug, DataKeys.TutorialTimeTravel,
        DataKeys.Tutorial2xSpeed, DataKeys.TutorialUpgrade, DataKeys.TutorialFree2x, DataKeys.TutorialFreeTimeTravel,
        DataKeys.Notification,
    ];

    private static readonly string[] ClearedOffers = [DataKeys.StarterBundle, DataKeys.SpecialBundle, DataKeys.GiftBundleWait];

    public static void InitFirstRunValues(IWallClock clock)
    {
        var now = clock.UtcNow;
        // The gift, free time travel and free double speed share this stamp, so 24 hours of their
        // wait already lie behind a new player: a first start on the 5th at 10:00 stores the 4th
        // at 10:00. The daily reward gets the current time instead.
        var dayAgo = DataManager.UTimeToString(now.AddDays(-1));
        WriteFloat(DataKeys.Sound, FirstSoundValue);
        WriteFloat(DataKeys.Music, FirstMusicValue);
        WriteInt(DataKeys.RemoveAd, 0);
        WriteInt(DataKeys.VipPackSpeed, 1);
        foreach (var key in ClearedFlags)
        {
            WriteInt(key, 0);
        }
        WriteFloat(DataKeys.CarRotationSpeed, FirstCharacterRotationSpeed);
        foreach (var key in ClearedOffers)
        {
            WriteInt(key, 0);
        }
        WriteText(DataKeys.GiftTime, dayAgo);
        WriteInt(DataKeys.TutorialLandscape, 0);
        WriteText(DataKeys.FreeTimeTravelTime, dayAgo);
        WriteText(DataKeys.Free2xSpeedTime, dayAgo);
        WriteText(DataKeys.DailyRewardTime, DataManager.UTimeToString(now));
    }

    private static void WriteInt(string key, int value)
    {
        // Presence decides, not the value: a stored 0 is kept just as a stored 5 is.
        if (!DataManager.HasKey(key))
        {
            DataManager.SetInt(key, value);
        }
    }

    private static void WriteFloat(string key, float value)
    {
        if (!DataManager.HasKey(key))
        {
            DataManager.SetFloat(key, value);
        }
    }

    private static void WriteText(string key, string value)
    {
        if (!DataManager.HasKey(key))
        {
            DataManager.SetString(key, value);
        }
    }
}
