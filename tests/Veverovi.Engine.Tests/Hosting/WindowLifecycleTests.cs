/*
 * Plays a string of window states, one letter per frame, through a WindowLifecycle and compares
 * the application events it reports.
 */
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Tests.Hosting;

public class WindowLifecycleTests
{
    /// <summary>One letter per frame: f focused, m minimized (focus kept), u unfocused, x close asked.</summary>
    [Theory]
    [InlineData("fmf", "Pause,Resume")]
    [InlineData("fuf", "FocusLost,Pause,FocusGained,Resume")]
    [InlineData("fuumf", "FocusLost,Pause,FocusGained,Resume")]
    [InlineData("ffxum", "Quit")]
    public void Window_states_become_application_events_once_each(string frames, string expected)
    {
        var lifecycle = new WindowLifecycle();
        var events = new List<ApplicationEvent>();

        foreach (var frame in frames)
        {
            // Events arise from changes between frames, so minimising an already unfocused window
            // adds no second Pause, and nothing follows Quit.
            lifecycle.Update(minimized: frame == 'm', focused: frame != 'u', closeRequested: frame == 'x', events);
        }

        Assert.Equal(expected, string.Join(",", events));
    }
}
