using System.Globalization;

namespace Veverovi.Game.Platform;

/// <summary>
/// How often the desktop ad network has a clip to show: the share of loads that fill, from 0 ("nofill": never,
/// so every no-video path can be tried) to 1 ("fill": always).
/// </summary>
public readonly record struct AdFill(double rate)
{
    public static readonly AdFill Always = new(1d);
    public static readonly AdFill Never = new(0d);

    public bool isNoFill => rate <= 0d;

    /// <summary>Reads "fill", "nofill" or a share from 0 to 1 such as 0.7.</summary>
    public static bool TryParse(string? text, out AdFill fill)
    {
        fill = Always;
        switch (text?.Trim().ToLowerInvariant())
        {
            case "fill":
                return true;
            case "nofill" or "no-fill":
                fill = Never;
                return true;
        }
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var share) && share is >= 0d and <= 1d)
        {
            fill = new AdFill(share);
            return true;
        }
        return false;
    }

    public override string ToString() => isNoFill ? "nofill" : rate >= 1d ? "fill" : rate.ToString("0.##", CultureInfo.InvariantCulture);
}
