using System.Globalization;

namespace Veverovi.Game.Gameplay.Research;

/// <summary>Small text helpers of the research rows.</summary>
public static class GameUtility
{
    /// <summary>A number already scaled to percent, with at most two decimals and a percent sign: 50 gives "50%".</summary>
    public static string ToPercentage(float percent) => string.Format(CultureInfo.InvariantCulture, "{0:0.##}%", percent);
}
