/*
 * Plays the game by keyboard in a headless session whose tutorial is already learnt. Most tests go
 * through one helper that sends a key and lets the resulting motion end, then look at which screen
 * is active, the spark count or the focused button. Two tests step only a few frames at a point
 * where the state in between matters. Focus is read from the keyboard component that sits on the
 * UI manager's object.
 */
using Veverovi.Engine.Hosting;
using Veverovi.Engine.UI;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Rewards.Prestige;
using Veverovi.Game.Store;
using Veverovi.Game.Tests.Gameplay;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Keyboard;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Settings;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.Tests.UI.Keyboard;

/// <summary>The keyboard in the running game: the gameplay keys, the key help, and focus with Tab, the arrows and Enter.</summary>
public sealed class KeyboardPlayTests : IDisposable
{
    private readonly PlaySession _session = new(PlaySession.TutorialLearnt());

    public void Dispose() => _session.Dispose();

    private static KeyboardControls controls => UIManager.Instance.gameObject.GetComponent<KeyboardControls>()!;

    [Theory]
    [InlineData(Key.O, typeof(SettingView))]
    [InlineData(Key.S, typeof(StoreView))]
    [InlineData(Key.F1, typeof(HotkeyHelpView))]
    [InlineData(Key.Question, typeof(HotkeyHelpView))]
    public void A_key_opens_its_screen_and_Esc_closes_it(Key key, Type screenType)
    {
        // Matches the exact runtime type, and Single demands that the manager holds one such
        // screen.
        var screen = UIManager.Screens.Single(candidate => candidate.GetType() == screenType);

        Press(key);
        Assert.True(screen.IsScreenActive());

        Press(Key.Escape);
        Assert.False(screen.IsScreenActive());
    }

    [Fact]
    public void The_settings_key_pops_the_button_as_a_click_does_before_the_screen_opens()
    {
        var button = _session.View.sparkPlug!.screenButtons![ScreenButton.Settings];
        _session.Input.Key(Key.O);
        // Two frames are enough to start the pop but too few to finish it, so the button is
        // enlarged while the screen is still closed. The usual helper would wait past this moment.
        _session.Host.StepFrames(2);

        Assert.True(button.transform.localScale.X > 1f);
        Assert.False(UIManager.GetScreen<SettingView>().IsScreenActive());
    }

    [Fact]
    public void The_settings_open_the_key_help_over_them_and_Esc_closes_only_the_help()
    {
        Press(Key.O);
        var settings = UIManager.GetScreen<SettingView>();
        _session.Tap(settings.contextObject!.GetComponentsInChildren<Button>().Single(button => button.name == "Button-Keys"));
        _session.Host.RunFor(EffectsUtilPause);
        Assert.True(UIManager.GetScreen<HotkeyHelpView>().IsScreenActive());

        // Two screens are open now, and Esc must take away only the upper one.
        Press(Key.Escape);

        Assert.False(UIManager.GetScreen<HotkeyHelpView>().IsScreenActive());
        Assert.True(settings.IsScreenActive());
    }

    [Fact]
    public void The_key_of_a_hidden_button_does_nothing()
    {
        var prestigeButton = _session.View.sparkPlug!.screenButtons![ScreenButton.Prestige];
        // The test only means something while the button is hidden, so that is checked before the
        // key is sent.
        Assert.False(prestigeButton.gameObject.activeInHierarchy);

        Press(Key.P);

        Assert.False(UIManager.GetScreen<PrestigeView>().IsScreenActive());
    }

    [Fact]
    public void Gameplay_keys_do_nothing_while_a_side_screen_covers_the_gameplay_screen()
    {
        Press(Key.O);
        // Read after the settings opened, so a change found later can only come from the keys
        // pressed over them.
        var sparks = _session.View.sparkPlug!.sparkCount;

        Press(Key.S);
        Press(Key.Space);

        Assert.False(UIManager.GetScreen<StoreView>().IsScreenActive());
        Assert.True(UIManager.GetScreen<SettingView>().IsScreenActive());
        Assert.Equal(sparks, _session.View.sparkPlug.sparkCount);
    }

    [Fact]
    public void Space_presses_the_spark_plug()
    {
        var sparks = _session.View.sparkPlug!.sparkCount;

        Press(Key.Space);

        Assert.Equal(sparks + 1, _session.View.sparkPlug.sparkCount);
    }

    [Fact]
    public void Tab_reaches_every_button_of_the_settings_screen_and_Enter_presses_the_focused_one()
    {
        Press(Key.O);
        var settings = UIManager.GetScreen<SettingView>();
        // The buttons Tab should visit: those marked navigable that are also active and enabled.
        var expected = settings.contextObject!.GetComponentsInChildren<Button>().Where(button => button.navigable && button.isActiveAndEnabled).ToHashSet();

        var reached = new HashSet<Button>();
        // With n buttons there are n presses, so the sets can only be equal if no button was
        // visited twice and none was skipped.
        for (var step = 0; step < expected.Count; step++)
        {
            Press(Key.Tab);
            reached.Add(controls.focus.focused!);
        }
        Assert.Equal(expected, reached);
        // One press beyond the last button wraps round to the first in the screen's order.
        Press(Key.Tab);
        Assert.Equal(TopScreen.Buttons(settings)[0], controls.focus.focused);

        var english = expected.Single(button => button.name == "Button-Language-EN");
        // The step limit ends the loop even if focus never reaches the button; the check after the
        // arrow key would then fail.
        for (var step = 0; step < expected.Count && controls.focus.focused != english; step++)
        {
            Press(Key.Tab);
        }
        // From the English button the right arrow moves to the German one, and Enter then presses
        // it and changes the language.
        Press(Key.Right);
        Assert.Equal("Button-Language-DE", controls.focus.focused!.name);
        Press(Key.Enter);
        Assert.Equal(GameLanguage.DE, LanguageController.Instance.CurrentLanguage);
    }

    [Fact]
    public void The_ring_shows_around_the_focused_button_and_goes_on_a_mouse_press()
    {
        Press(Key.Tab);
        // The ring is found by the name of its canvas, and holding its object lets the same one be
        // checked again after the click.
        var ring = UIManager.Instance.host.Scenes.FindObjectsOfType<Canvas>().Single(canvas => canvas.name == "FocusRing").gameObject;
        Assert.True(ring.activeSelf);

        // A mouse press both hides the ring and clears the focus, so the next Tab does not go on
        // from an invisible place.
        _session.Input.Click(new System.Numerics.Vector2(540f, 1000f));
        _session.Host.StepFrames(3);

        Assert.False(ring.activeSelf);
        Assert.Null(controls.focus.focused);
    }

    [Fact]
    public void Focus_scrolls_a_list_so_the_focused_button_shows_whole_in_it()
    {
        _session.SetCells(1e20m);
        Press(Key.R);
        var checkedInList = 0;
        for (var step = 0; step < 40; step++)
        {
            Press(Key.Tab);
            var button = controls.focus.focused!;
            // Buttons outside a scrolling list have nothing to scroll, so they are passed over and
            // not counted.
            if (button.GetComponentInParent<ScrollRect>() is not { } list)
            {
                continue;
            }
            // Without a viewport of its own, the list's own rectangle is the visible window.
            var window = (list.viewport ?? (RectTransform)list.transform).canvasRect;
            var target = ((RectTransform)button.transform).canvasRect;
            // Both rectangles are in canvas coordinates, and one unit of slack on either side
            // absorbs rounding. Only top and bottom are compared.
            Assert.True(target.Y >= window.Y - 1f && target.YMax <= window.YMax + 1f, $"{button.name} at {target} outside {window}");
            checkedInList++;
        }
        // Without this count the test would pass even if focus had never entered a list.
        Assert.True(checkedInList > 5, $"only {checkedInList} focused buttons were in a list");
    }

    private void Press(Key key)
    {
        // The key is queued first, two frames let the game take it in, and the longer run then
        // carries the pop and the screen's motion to their end. Checks after this helper see the
        // settled state.
        _session.Input.Key(key);
        _session.Host.StepFrames(2);
        _session.Host.RunFor(EffectsUtilPause);
    }

    /// <summary>Long enough for a button's press pop and a side screen's motion to end.</summary>
    private const float EffectsUtilPause = SideScreenAnimation.InDuration + 0.3f;
}
