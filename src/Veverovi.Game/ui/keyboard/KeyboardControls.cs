using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.UI;
using Veverovi.Game.Gameplay;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.UI.Keyboard;

/// <summary>
/// Plays the game from the keyboard: F1 or "?" toggles the key help, Tab and the arrows move the focus ring, Enter
/// (and Space while the ring shows) presses the focused button, and the gameplay screen's own keys press its buttons
/// while it is the top screen. While input is blocked (a switch, the curtain) no key does anything, as no touch would;
/// a mouse press puts the ring away.
/// </summary>
public sealed class KeyboardControls : Behaviour
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private readonly KeyboardFocus _focus;

    public KeyboardControls(KeyboardFocus focus) => _focus = focus;

    public KeyboardFocus focus => _focus;

    protected override void Update()
    {
        if (EventSystem.current is not { enabled: true } events)
        {
            return;
        }
        if (events.input.pointer.pressedThisFrame)
        {
            _focus.Clear();
        }
        foreach (var key in Keys)
        {
            if (events.input.WasKeyPressed(key))
            {
                Handle(key);
            }
        }
    }

    protected override void LateUpdate() => _focus.Follow();

    private void Handle(Key key)
    {
        if (key is Key.F1 or Key.Question)
        {
            if (FullWindowOverlay.Front is null)
            {
                UIManager.GetScreen<HotkeyHelpView>().Toggle();
            }
            return;
        }
        if (_focus.Move(key) || (key is Key.Enter or Key.Space && _focus.PressFocused()))
        {
            return;
        }
        if (TopScreen.Find() is GamePlayView gameplay)
        {
            Hotkeys.Press(gameplay, key);
        }
    }
}
