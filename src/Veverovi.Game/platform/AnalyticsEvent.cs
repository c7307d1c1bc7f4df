namespace Veverovi.Game.Platform;

/// <summary>One reported event: a name and at most one named text parameter, at a moment of wall time.</summary>
public sealed record AnalyticsEvent(string name, string? parameter, string? value, DateTime moment);
