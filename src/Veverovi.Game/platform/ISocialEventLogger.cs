namespace Veverovi.Game.Platform;

/// <summary>The social network's app events: a name and a map of text parameters.</summary>
public interface ISocialEventLogger
{
    void LogAppEvent(string name, IReadOnlyDictionary<string, string> parameters);
}
