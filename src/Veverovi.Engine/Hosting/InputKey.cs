namespace Veverovi.Engine.Hosting;

public enum InputKey
{
    None,
    /// <summary>Closes the top-most open screen (Esc, a phone's back button).</summary>
    Back,
    /// <summary>Saves what is on screen (F12).</summary>
    Screenshot,
}
