using Veverovi.Engine.Core;

namespace Veverovi.Game.UI.UIScreenManager;

/// <summary>
/// A full screen or pop-up. Its component sits on an always-active object; showing and hiding switch its
/// <see cref="contextObject"/>, whose animation component plays the in and out motion. A screen without
/// content has nothing to animate and reports each run complete at once, so a switch through it never stalls.
/// </summary>
public abstract class BaseScreen : Behaviour, UIManager.UScreen
{
    /// <summary>What showing and hiding switch; a screen hands it over as it is made.</summary>
    public GameObject? contextObject { get; protected set; }

    public virtual bool IsScreenActive() => contextObject is { activeSelf: true };

    /// <summary>
    /// Closes the screen as its close button would and answers true; answers false, changing nothing, for a
    /// screen without a close button or one that cannot be closed right now. The window's Esc key asks this.
    /// </summary>
    public virtual bool TryClose() => false;

    public virtual void PrepareForInAnimation(UIManager.DataBundle? hashtable)
    {
    }

    public virtual void PrepareForOutAnimation(UIManager.DataBundle? hashtable)
    {
    }

    public virtual void RunScreenInAnimation(UIManager.DataBundle? hashtable, Action? action)
    {
        if (contextObject is null)
        {
            action?.Invoke();
            return;
        }
        contextObject.SetActive(true);
        Animation().RunScreenInAnimation(this, hashtable, action);
    }

    public virtual void RunScreenOutAnimation(UIManager.DataBundle? hashtable, Action? action)
    {
        if (contextObject is null)
        {
            action?.Invoke();
            return;
        }
        contextObject.SetActive(false);
        Animation().RunScreenOutAnimation(this, hashtable, action);
    }

    protected UIManager.UScreenAnimation Animation() =>
        contextObject!.GetComponent<UIManager.UScreenAnimation>()
        ?? throw new InvalidOperationException($"The content of {GetType().Name} has no screen animation");
}
