using Veverovi.Game.Economy;

namespace Veverovi.Game.Rewards.Offline;

/// <summary>
/// What the studio earned while the player was away: the capped share of production for the capped time, and the
/// bigger amounts a video or diamonds give. Worked out once when the welcome-back screen opens and fixed after.
/// </summary>
public sealed record OfflineEarnings(double awaySeconds, long countedSeconds, Coin plain, Coin withVideo, Coin withDiamonds)
{
    /// <summary>
    /// The earnings for <paramref name="awaySeconds"/> away, or null when that is less than the minimum (a clock
    /// set back counts as no time away): nothing is offered then, and nothing is paid.
    /// </summary>
    public static OfflineEarnings? For(double awaySeconds, GameData gameData, Coin perSecond)
    {
        if (!double.IsFinite(awaySeconds) || (float)Math.Truncate(awaySeconds) < Constants.MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND)
        {
            return null;
        }
        var away = (long)Math.Min(awaySeconds, long.MaxValue);
        var cap = (long)Math.Max(0f, gameData.maxOfflineAllowedTimeInSecond);
        var counted = Math.Min(away, cap);
        var plain = Coin.SaturatingMultiply(
            Coin.SaturatingMultiply(new Coin(counted), SaturatingFloat.ToDecimal(gameData.maxOfflineEnergyUserCanGet)), perSecond.Value);
        return new OfflineEarnings(
            awaySeconds,
            counted,
            plain,
            Coin.SaturatingMultiply(plain, SaturatingFloat.ToDecimal(Constants.GET_MORE_OFFLINE_UNITS_AFTER_WATCHING_AD)),
            Coin.SaturatingMultiply(plain, SaturatingFloat.ToDecimal(Constants.GET_MORE_OFFLINE_UNITS_AFTER_SPEND_DIAMNDS)));
    }
}
