namespace Veverovi.Game.Platform;

/// <summary>
/// The desktop's locale from the environment, in the order the C library honours for messages:
/// LC_ALL, then LC_MESSAGES, then LANG. The first one that is set decides, so LC_ALL=C means no language.
/// </summary>
public sealed class EnvironmentLocaleInfo : ILocaleInfo
{
    private static readonly string[] VariablesInOrder = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public EnvironmentLocaleInfo()
        : this(Environment.GetEnvironmentVariable)
    {
    }

    public EnvironmentLocaleInfo(Func<string, string?> readVariable)
    {
        var setting = VariablesInOrder.Select(readVariable).FirstOrDefault(value => !string.IsNullOrWhiteSpace(value));
        var locale = LocaleName.Parse(setting);
        LanguageCode = locale.LanguageCode;
        RegionCode = locale.RegionCode;
    }

    public string LanguageCode { get; }

    public string RegionCode { get; }
}
