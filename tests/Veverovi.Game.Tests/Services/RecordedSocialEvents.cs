/*
 * Copies each event's parameters as it arrives, so a caller that reuses or changes its dictionary
 * afterwards does not alter what a test reads back later.
 */
using Veverovi.Game.Platform;

namespace Veverovi.Game.Tests.Services;

/// <summary>Keeps every social app event it is given, in order.</summary>
public sealed class RecordedSocialEvents : ISocialEventLogger
{
    private readonly List<(string name, IReadOnlyDictionary<string, string> parameters)> _events = [];

    public IReadOnlyList<(string name, IReadOnlyDictionary<string, string> parameters)> events => _events;

    public void LogAppEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        _events.Add((name, new Dictionary<string, string>(parameters)));
}
