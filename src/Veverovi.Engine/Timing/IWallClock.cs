namespace Veverovi.Engine.Timing;

/// <summary>Calendar time. Game code asks this instead of DateTime.Now, so tests can move time.</summary>
public interface IWallClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}
