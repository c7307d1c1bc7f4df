using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.UI;

namespace Veverovi.Game.UI.UIScreenManager;

/// <summary>
/// Makes the window's Esc key the close button of the front-most open screen (a full-window overlay first). While input is blocked (a
/// switch in progress, the loading curtain) the key does nothing, as a touch would.
/// </summary>
public sealed class CloseTopScreenOnEscape : Behaviour
{
    protected override void Update()
    {
        var events = EventSystem.current;
        if (events is { enabled: true } && events.input.WasKeyPressed(Key.Escape))
        {
            if (!FullWindowOverlay.TakeEscape())
            {
                UIManager.CloseTopScreen();
            }
        }
    }
}
