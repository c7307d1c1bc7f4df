namespace Veverovi.Engine.Hosting;

/// <summary>What the platform tells the game between frames.</summary>
public enum ApplicationEvent
{
    Pause,
    Resume,
    FocusLost,
    FocusGained,
    Quit,
}
