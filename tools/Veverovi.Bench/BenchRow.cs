namespace Veverovi.Bench;

/// <summary>One line of the table: what was measured, the figure, the floor or goal it is held against, and how it fared.</summary>
internal sealed record BenchRow(string Measurement, string Figure, string ComparedTo, string Verdict)
{
    /// <summary>A measurement that could not be taken: the reason stands in for the figure.</summary>
    public static BenchRow NotTaken(string measurement, string reason, string verdict) => new(measurement, reason, "-", verdict);

    public static string Judge(bool met) => met ? "ok" : "MISSED";
}
