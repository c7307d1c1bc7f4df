namespace Veverovi.Game.Platform;

/// <summary>Where analytics events go.</summary>
public interface IAnalyticsService
{
    void Send(AnalyticsEvent analyticsEvent);
}
