using Veverovi.Engine.UI;

namespace Veverovi.Game.UI.Widgets;

/// <summary>
/// The press of a button that spends or grants something: click, light buzz and the press pop, then the action.
/// The button takes no second press during its pop, so a double tap cannot pay or grant twice.
/// </summary>
public static class OfferButton
{
    /// <summary>Gives <paramref name="button"/> exactly one handler, which runs <paramref name="action"/> after the pop.</summary>
    public static void Wire(Button button, Action action)
    {
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() =>
        {
            SoundController.PlaySound(SoundController.ButtonClick);
            HapticsController.LowHapticImpact();
            button.onClick.RemoveAllListeners();
            EffectsUtil.ButtonClickEffect(button.transform, () =>
            {
                Wire(button, action);
                action();
            });
        });
    }
}
