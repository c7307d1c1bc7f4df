using System.Globalization;
using Veverovi.Engine.Diagnostics;
using Veverovi.Game.Economy;
using Veverovi.Game.Economy.Content;

namespace Veverovi.Game.Rewards.Wheel;

/// <summary>
/// The wheel's twelve prize amounts, read from the tunable list "a-b-c-...", and the kind of prize each position
/// pays. The kinds are fixed to the positions; a remote list changes amounts, never kinds. A list that does not
/// hold twelve whole amounts of 0 or more is refused with one log line, and the built-in amounts apply.
/// </summary>
public static class SpinWheelValues
{
    private static readonly RewardType[] Kinds =
    [
        RewardType.Diamond, RewardType.Speed, RewardType.TimeTravel, RewardType.Diamond, RewardType.Speed, RewardType.TimeTravel,
        RewardType.Diamond, RewardType.TimeTravel, RewardType.Speed, RewardType.Diamond, RewardType.Speed, RewardType.Spin,
    ];

    private static string? _refused;

    /// <summary>The kind of prize the wheel position <paramref name="index"/> pays.</summary>
    public static RewardType KindOf(int index) => Kinds[index];

    /// <summary>The twelve amounts in force now.</summary>
    public static int[] Parse() => Parse(Constants.SPEEDOMETER_VALUES);

    public static int[] Parse(string text)
    {
        if (TryParse(text) is { } values)
        {
            return values;
        }
        if (_refused != text)
        {
            _refused = text;
            Log.Warning($"The wheel's values \"{text}\" are not {FortuneWheelSector.Count} whole amounts of 0 or more joined by '-'; the built-in ones are used");
        }
        return TryParse(new GameConfig().SPEEDOMETER_VALUES)!;
    }

    private static int[]? TryParse(string? text)
    {
        var pieces = (text ?? "").Split('-');
        if (pieces.Length != FortuneWheelSector.Count)
        {
            return null;
        }
        var values = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            if (!int.TryParse(pieces[i], NumberStyles.None, CultureInfo.InvariantCulture, out values[i]))
            {
                return null;
            }
        }
        return values;
    }
}
