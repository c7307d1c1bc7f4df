namespace Veverovi.Game.Platform;

/// <summary>The event sink of a session that wires none: every analytics and social event is dropped quietly.</summary>
public sealed class DiscardedEvents : IAnalyticsService, ISocialEventLogger
{
    public void Send(AnalyticsEvent analyticsEvent)
    {
    }

    public void LogAppEvent(string name, IReadOnlyDictionary<string, string> parameters)
    {
    }
}
