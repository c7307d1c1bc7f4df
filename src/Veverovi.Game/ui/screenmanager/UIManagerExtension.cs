/*
 * Runs a screen's prepare step, then its animation, without the bundle, callback or input blocking
 * that Switch uses.
 */
namespace Veverovi.Game.UI.UIScreenManager;

public static class UIManagerExtension
{
    public static void Display(this BaseScreen screen)
    {
        screen.PrepareForInAnimation(null);
        screen.RunScreenInAnimation(null, null);
    }

    public static void Hide(this BaseScreen screen)
    {
        screen.PrepareForOutAnimation(null);
        screen.RunScreenOutAnimation(null, null);
    }
}
