namespace Veverovi.Engine.Hosting;

/// <summary>
/// Turns a window's state into application events: losing focus or being minimized pauses,
/// getting both back resumes, a close request quits. Each change is raised once.
/// </summary>
public sealed class WindowLifecycle
{
    private bool _focused = true;
    private bool _paused;

    public bool HasQuit { get; private set; }

    /// <summary>Minimised or unfocused as of the last update.</summary>
    public bool IsPaused => _paused;

    public void Update(bool minimized, bool focused, bool closeRequested, ICollection<ApplicationEvent> events)
    {
        if (HasQuit)
        {
            return;
        }
        if (focused != _focused)
        {
            events.Add(focused ? ApplicationEvent.FocusGained : ApplicationEvent.FocusLost);
            _focused = focused;
        }
        var paused = minimized || !focused;
        if (paused != _paused)
        {
            events.Add(paused ? ApplicationEvent.Pause : ApplicationEvent.Resume);
            _paused = paused;
        }
        if (closeRequested)
        {
            events.Add(ApplicationEvent.Quit);
            HasQuit = true;
        }
    }
}
