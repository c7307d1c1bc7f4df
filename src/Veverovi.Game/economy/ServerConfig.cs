namespace Veverovi.Game.Economy;

/// <summary>
/// The record the remote configuration fills. It starts from the shipped defaults except for three-entry
/// price lists (so a remote answer that lists fewer characters only touches those) and a longer ad interval.
/// </summary>
public class ServerConfig : GameConfig
{
    public ServerConfig()
    {
        UNLOCK_CHARACTER_COST = [500_000, 500_000, 10_000_000_000_000];
        UNLOCK_CHARACTER_GEMS_COST = [0, 0, 60];
        INTERSTITIAL_NEXT_AD_TIME_SECS = 300f;
        PRIVACY_POLICY = "https://veverovi.games/legal/privacy-policy";
        SUPPORT_MAIL = "help@veverovi.games";
    }
}
