using System.Globalization;

namespace Veverovi.Engine.Storage;

/// <summary>
/// Reads a stored value as another type when nothing is lost on the way: a whole float or a number in text as
/// an integer, an integer a float holds exactly, any value as its invariant text. Anything else answers false,
/// so the caller sets the value aside instead of overwriting it.
/// </summary>
public static class StoredValueConversion
{
    /// <summary>The largest integer below which every integer is exactly a float.</summary>
    private const int ExactFloatIntegers = 1 << 24;

    public delegate bool TryConvert<T>(StoredValue value, out T result);

    public static bool TryToInt(StoredValue value, out int result)
    {
        result = 0;
        switch (value.Kind)
        {
            case StoredValueKind.Int:
                result = value.IntValue;
                return true;
            case StoredValueKind.Float when float.IsFinite(value.FloatValue) && MathF.Round(value.FloatValue) == value.FloatValue
                                            && value.FloatValue >= int.MinValue && value.FloatValue < -(float)int.MinValue:
                result = (int)value.FloatValue;
                return true;
            case StoredValueKind.String:
                return int.TryParse(value.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out result);
            default:
                return false;
        }
    }

    public static bool TryToFloat(StoredValue value, out float result)
    {
        result = 0f;
        switch (value.Kind)
        {
            case StoredValueKind.Float:
                result = value.FloatValue;
                return true;
            case StoredValueKind.Int when Math.Abs((long)value.IntValue) <= ExactFloatIntegers:
                result = value.IntValue;
                return true;
            case StoredValueKind.String:
                return float.TryParse(value.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out result);
            default:
                return false;
        }
    }

    public static bool TryToText(StoredValue value, out string result)
    {
        result = value.Kind switch
        {
            StoredValueKind.Int => value.IntValue.ToString(CultureInfo.InvariantCulture),
            StoredValueKind.Float => value.FloatValue.ToString("R", CultureInfo.InvariantCulture),
            _ => value.Text!,
        };
        return true;
    }

    /// <summary>How a value reads in a log line: its type and its content.</summary>
    public static string Describe(StoredValue value) => value.Kind switch
    {
        StoredValueKind.Int => $"the integer {value.IntValue.ToString(CultureInfo.InvariantCulture)}",
        StoredValueKind.Float => $"the float {value.FloatValue.ToString("R", CultureInfo.InvariantCulture)}",
        _ => $"the text \"{value.Text}\"",
    };
}
