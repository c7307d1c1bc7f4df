using System.Diagnostics;
using System.Globalization;

namespace Veverovi.Bench;

/// <summary>Conversions and the number formats of the table, always in invariant conventions.</summary>
internal static class Units
{
    public static double Milliseconds(long startTimestamp, long endTimestamp) =>
        (endTimestamp - startTimestamp) * 1000d / Stopwatch.Frequency;

    public static string Ms(double milliseconds) => Format($"{milliseconds:0.000} ms");

    public static string Mb(long bytes) => Format($"{bytes / (1024d * 1024d):0.0} MB");

    public static string Format(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
