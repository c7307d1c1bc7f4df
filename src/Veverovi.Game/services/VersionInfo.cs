using System.Globalization;

namespace Veverovi.Game.Services;

/// <summary>A version as main.sub.minor; missing parts are 0 and parts compare as numbers (1.3.9 is below 1.3.10).</summary>
public readonly record struct VersionInfo(int mainVersion, int subVersion, int minorUpdates) : IComparable<VersionInfo>
{
    /// <summary>Reads "1.2.3" (quotes and backslashes ignored, parts after the third too); a part that is not a number fails.</summary>
    public static VersionInfo Parse(string text)
    {
        var parts = text.Replace("\\", "", StringComparison.Ordinal).Replace("\"", "", StringComparison.Ordinal).Split('.');
        int Part(int index) => index < parts.Length
            ? int.Parse(parts[index], NumberStyles.None, CultureInfo.InvariantCulture)
            : 0;
        return new VersionInfo(Part(0), Part(1), Part(2));
    }

    public int CompareWithVersion(VersionInfo other) => Math.Sign(CompareTo(other));

    public int CompareTo(VersionInfo other) =>
        mainVersion != other.mainVersion ? mainVersion.CompareTo(other.mainVersion)
        : subVersion != other.subVersion ? subVersion.CompareTo(other.subVersion)
        : minorUpdates.CompareTo(other.minorUpdates);

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}", mainVersion, subVersion, minorUpdates);
}
