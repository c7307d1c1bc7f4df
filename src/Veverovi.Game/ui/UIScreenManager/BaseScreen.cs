using Veverovi.Engine.Core;

namespace Veverovi.Game.UI.UIScreenManager;

/// <summary>
/// A full screen or pop-up. Its component sits on an always-active object; showing and hiding switch its
/// <see cref="contextObject"/>, whose animation component plays the in and out motion.
/// </summary>
public abstract class BaseScreen : Behaviour, UIManager.UScreen
{
    public GameObject? contextObject;

    public virtual bool IsScreenActive() => contextObject is { activeSelf: true };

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
            return;
        }
        contextObject.SetActive(true);
        Animation().RunScreenInAnimation(this, hashtable, action);
    }

    public virtual void RunScreenOutAnimation(UIManager.DataBundle? hashtable, Action? action)
    {
        if (contextObject is null)
        {
            return;
        }
        contextObject.SetActive(false);
        Animation().RunScreenOutAnimation(this, hashtable, action);
    }

    private UIManager.UScreenAnimation Animation() =>
        contextObject!.GetComponent<UIManager.UScreenAnimation>()
        ?? throw new InvalidOperationException($"The content of {GetType().Name} has no screen animation");
}
