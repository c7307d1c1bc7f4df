/*
 * Lets single remote values override the game's configuration while RemoteConfigManager reads a
 * fetched report. The two diamond values go into the record and take effect when the manager
 * passes it to Constants.SetData a frame later; the other switches write to Constants at once. The
 * currency, character unlock and music switches also write to the player's store.
 */
using Veverovi.Engine.Diagnostics;
using Veverovi.Game.Economy;
using Veverovi.Game.Platform;

namespace Veverovi.Game.Startup;

/// <summary>The top-level remote values beside the record: each applied only when the service holds it.</summary>
public static class RemoteSwitches
{
    /// <summary>Applies the switches; the two diamond values override the record before it is copied.</summary>
    public static void Apply(IRemoteConfigService service, GameConfig record)
    {
        var keys = service.Keys;
        int Read(string key) => (int)service.GetLong(key);

        if (keys.Contains("DIAMOND_RV_ALLOCATION"))
        {
            record.DIAMOND_RV_ALLOCATION = Read("DIAMOND_RV_ALLOCATION");
        }
        if (keys.Contains("WATCH_VIDEO_AD_REWARD_DIAMONDS"))
        {
            record.WATCH_VIDEO_AD_REWARD_DIAMONDS = Read("WATCH_VIDEO_AD_REWARD_DIAMONDS");
        }
        if (keys.Contains("UNLOCK_FIRST_THREE_CHARACTERS"))
        {
            var value = Read("UNLOCK_FIRST_THREE_CHARACTERS");
            Log.Info("UNLOCK_FIRST_THREE_CHARACTERS : " + value);
            // Can only turn the unlock on: once true, a later 0 leaves it true. Just 1 counts
            // here, while the switches compared with 0 accept any other number.
            Constants.UNLOCK_FIRST_THREE_CHARACTERS |= value == 1;
        }
        if (keys.Contains("Research_Upgrades_Halved"))
        {
            Constants.RESEARCH_UPGRADES_HALVED = Read("Research_Upgrades_Halved") != 0;
        }
        if (keys.Contains("Cash_Currency_Enable"))
        {
            Constants.SWITCH_CURRENCY_ICON = StoreFlag(DataKeys.SwitchCurrencyIcon, Read("Cash_Currency_Enable") != 0);
        }
        if (keys.Contains("Character_Unlock_RV"))
        {
            Constants.UNLOCK_CHARACTER_THROUGH_RV = StoreFlag(DataKeys.UnlockCharacterThroughRv, Read("Character_Unlock_RV") != 0);
        }
        if (keys.Contains("Background_Music_Off"))
        {
            ApplyMusicOff(Read("Background_Music_Off") == 1);
        }
    }

    /// <summary>
    /// Stores the flag as 1 or 0, saves at once and hands it back, so the caller sets the constant
    /// and the stored copy from one reading.
    /// </summary>
    private static bool StoreFlag(string key, bool flag)
    {
        DataManager.SetInt(key, flag ? 1 : 0);
        DataManager.Save();
        return flag;
    }

    private static void ApplyMusicOff(bool musicOff)
    {
        Constants.BACKGROUND_MUSIC_OFF = musicOff;
        // Only switching off touches the stored music setting; a later 0 clears the constant but
        // does not turn that setting back on.
        if (musicOff)
        {
            DataManager.SetBool(DataKeys.Music, false);
        }
        DataManager.Save();
    }
}
