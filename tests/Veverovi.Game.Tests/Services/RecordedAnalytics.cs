using Veverovi.Game.Platform;

namespace Veverovi.Game.Tests.Services;

/// <summary>Keeps every event it is sent, in order, so the game's reports can be read back.</summary>
public sealed class RecordedAnalytics : IAnalyticsService
{
    private readonly List<AnalyticsEvent> _events = [];

    public IReadOnlyList<AnalyticsEvent> events => _events;

    public void Send(AnalyticsEvent analyticsEvent) => _events.Add(analyticsEvent);

    public IEnumerable<string> Names => _events.Select(e => e.name);
}
