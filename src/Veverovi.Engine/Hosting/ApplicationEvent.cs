/*
 * Names the events that GameHost acts on only when they change its state.
 */
namespace Veverovi.Engine.Hosting;

public enum ApplicationEvent
{
    FocusLost,
    FocusGained,
    Pause,
    Resume,
    Quit,
}
