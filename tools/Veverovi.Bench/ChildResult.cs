namespace Veverovi.Bench;

/// <summary>How a measured process ended: its exit code, what it wrote, and the most memory it ever held resident.</summary>
internal sealed record ChildResult(int ExitCode, string Output, long PeakResidentBytes);
