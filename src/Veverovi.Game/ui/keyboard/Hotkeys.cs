using Veverovi.Engine.Hosting;
using Veverovi.Engine.UI;
using Veverovi.Game.Gameplay;
using Veverovi.Game.Gameplay.SparkPlug;

namespace Veverovi.Game.UI.Keyboard;

/// <summary>
/// The gameplay screen's keys: each stands for one of its buttons and presses it only when a click could, so a hidden,
/// locked or covered button's key does nothing. <see cref="Rows"/> is what the help screen lists, in its order.
/// </summary>
public static class Hotkeys
{
    private static readonly Key[] CharacterKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5];

    public static readonly IReadOnlyList<Hotkey> Gameplay =
    [
        new(Key.Space, "KeySpace", "HelpSparkPlug", view => view.sparkPlug?.sparkPlugButtonView),
        new(Key.M, "M", "HelpMultiplier", view => view.sparkPlug?.cellAddMulButtonView),
        .. CharacterKeys.Select((key, index) => new Hotkey(key, (index + 1).ToString(), "HelpCharacter", view => CharacterButton(view, index))),
        new(Key.R, "R", "HelpResearch", view => view.bottomBar?.updatesScrollButton),
        Screen(Key.O, ScreenButton.Settings),
        Screen(Key.S, ScreenButton.Store),
        Screen(Key.D, ScreenButton.RvForDiamonds),
        Screen(Key.K, ScreenButton.StarterPack),
        Screen(Key.G, ScreenButton.GiftBox),
        Screen(Key.C, ScreenButton.DailyReward),
        Screen(Key.T, ScreenButton.TimeTravel),
        Screen(Key.B, ScreenButton.Speed2x),
        Screen(Key.W, ScreenButton.Spin),
        Screen(Key.P, ScreenButton.Prestige),
        Screen(Key.V, ScreenButton.ShowRoom),
    ];

    /// <summary>The help screen's rows: the key (a language key where the key has a name) and what it does.</summary>
    public static readonly IReadOnlyList<(string caption, string actionKey)> Rows =
    [
        ("F1 / ?", "HelpHelp"),
        ("KeyEsc", "HelpClose"),
        ("KeySpace", "HelpSparkPlug"),
        ("M", "HelpMultiplier"),
        ("1 – 5", "HelpCharacter"),
        .. Gameplay.Skip(2 + CharacterKeys.Length).Select(hotkey => (hotkey.caption, hotkey.actionKey)),
        ("KeyTab", "HelpFocus"),
        ("KeyArrows", "HelpArrows"),
        ("KeyEnter", "HelpPressFocused"),
        ("+ / −", "HelpZoom"),
        ("F12", "HelpScreenshot"),
    ];

    /// <summary>Presses the button of <paramref name="key"/> on the gameplay screen; answers whether the key is one of its keys.</summary>
    public static bool Press(GamePlayView view, Key key)
    {
        foreach (var hotkey in Gameplay)
        {
            if (hotkey.key == key)
            {
                KeyboardPress.Press(hotkey.button(view));
                return true;
            }
        }
        return false;
    }

    private static Hotkey Screen(Key key, ScreenButton kind) =>
        new(key, key.ToString(), "Help" + kind, view => view.sparkPlug?.screenButtons is { } buttons && buttons.IsBound(kind) ? buttons[kind] : null);

    private static Button? CharacterButton(GamePlayView view, int index) =>
        view.bottomBar is { } bar && index < bar.BottomScrollButtons.Length ? bar.BottomScrollButtons[index] : null;
}
