/*
 * Completes each run by invoking the callback before returning, so a switch moves on to the next
 * screen within the same call.
 */
using Veverovi.Engine.Core;

namespace Veverovi.Game.UI.UIScreenManager;

/// <summary>The default screen animation: nothing to prepare, and both runs complete at once.</summary>
public class UScreenBaseAnimation : Behaviour, UIManager.UScreenAnimation
{
    public virtual void PrepareForInAnimation(UIManager.UScreen uScreen, UIManager.DataBundle? hashtable)
    {
    }

    public virtual void PrepareForOutAnimation(UIManager.UScreen uScreen, UIManager.DataBundle? hashtable)
    {
    }

    /// <summary>
    /// An override must still invoke the action, or Switch never gives input back.
    /// </summary>
    public virtual void RunScreenInAnimation(UIManager.UScreen uScreen, UIManager.DataBundle? hashtable, Action? action) =>
        action?.Invoke();

    public virtual void RunScreenOutAnimation(UIManager.UScreen uScreen, UIManager.DataBundle? hashtable, Action? action) =>
        action?.Invoke();
}
