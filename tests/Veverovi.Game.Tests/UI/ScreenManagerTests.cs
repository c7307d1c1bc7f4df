/*
 * Checks how UIManager switches screens, blocks input and answers Escape, on a headless host with
 * two recording screens under one canvas. The constructor adds both screens before it calls
 * UIManager.Init, then steps the host once. Each screen's content carries a HeldScreenAnimation
 * that completes at once, or waits for Release when told to hold, which lets a test stop a switch
 * halfway. Results are read from the recorded calls, the active state of the screens, the event
 * system and the count of completed actions.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.UI;
using Veverovi.Game.Tests.UI.Screens;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Tests.UI;

public sealed class ScreenManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ScriptedInput _input = new();
    private readonly UserInterface _ui;
    private readonly GameObject _manager;
    private readonly MenuScreen _menu;
    private readonly PopupScreen _popup;
    /// <summary>
    /// Counts runs of the completion action given to Switch, so a test sees both whether and how
    /// often it ran.
    /// </summary>
    private int _actions;

    public ScreenManagerTests()
    {
        _ui = UserInterface.Install(_host, _input);
        var root = (RectTransform)new GameObject("UIManager", typeof(RectTransform)).AddComponent<Canvas>().transform;
        _manager = root.gameObject;
        _manager.AddComponent<UIManager>();
        _manager.AddComponent<CloseTopScreenOnEscape>();
        _menu = AddScreen<MenuScreen>(root);
        _popup = AddScreen<PopupScreen>(root);
        UIManager.Init();
        _host.Step();
    }

    private bool InputOn => _ui.eventSystem!.enabled;

    [Fact]
    public void A_switch_from_a_screen_to_itself_hides_it_and_shows_it_again_with_the_new_bundle()
    {
        _menu.Display();
        // Drops the steps recorded by Display, so the list compared below holds only those of the
        // switch.
        _menu.calls.Clear();
        var bundle = new UIManager.DataBundle();
        bundle.hashtable["tab"] = 2;

        UIManager.Switch<MenuScreen, MenuScreen>(bundle, () => _actions++);

        // The bundle reaches only the prepare-in step, where its single key is recorded as "with
        // tab"; the other three steps get null. The out steps come first although both ends are
        // the same screen.
        Assert.Equal(["prepare out without bundle", "run out without bundle", "prepare in with tab", "run in without bundle"], _menu.calls);
        Assert.True(_menu.IsScreenActive());
        Assert.Equal(1, _actions);
        Assert.True(InputOn);
    }

    [Fact]
    public void Display_on_a_shown_screen_runs_its_in_animation_again()
    {
        _menu.Display();
        _menu.Display();

        Assert.Equal(2, Animation(_menu).inRuns);
        Assert.True(_menu.IsScreenActive());
    }

    [Fact]
    public void Input_is_blocked_from_the_start_of_a_switch_until_the_next_screen_reports_it_is_in()
    {
        _menu.Display();
        // Set after Display, so the menu's own in run is already complete and its queue will hold
        // only the out run.
        Animation(_menu).holds = true;
        Animation(_popup).holds = true;

        // The first type argument is the screen to show, the second the one to leave.
        UIManager.Switch<PopupScreen, MenuScreen>(null, () => _actions++);
        Assert.False(InputOn);
        Assert.DoesNotContain(_popup.calls, call => call.StartsWith("prepare in"));

        // Ends the menu's out run. The popup becomes active, but its in run is held in turn, so
        // input stays off and the action has not run.
        Animation(_menu).Release();
        Assert.True(_popup.IsScreenActive());
        Assert.False(InputOn);
        Assert.Equal(0, _actions);

        Animation(_popup).Release();
        Assert.True(InputOn);
        Assert.Equal(1, _actions);
    }

    [Theory]
    [InlineData("no content")]
    [InlineData("failing prepare")]
    public void A_faulty_next_screen_never_leaves_input_blocked(string fault)
    {
        _menu.Display();
        // The two faults end differently: without content the switch still completes and runs the
        // action, while a failing prepare throws out of Switch and the action never runs. Both
        // must leave input on and the menu hidden.
        if (fault == "no content")
        {
            GameObject.Destroy(_popup.contextObject!);
            _popup.UseContent(null);
            UIManager.Switch<PopupScreen, MenuScreen>(null, () => _actions++);
            Assert.Equal(1, _actions);
        }
        else
        {
            _popup.failsToPrepare = true;
            Assert.Throws<InvalidOperationException>(() => UIManager.Switch<PopupScreen, MenuScreen>(null, () => _actions++));
            Assert.Equal(0, _actions);
        }

        Assert.True(InputOn);
        Assert.False(_menu.IsScreenActive());
    }

    /// <summary>
    /// In the first case both screens are open and closable, and only the popup, added last,
    /// closes. In the second the popup cannot close, so the menu behind it does. In the last both
    /// could close, but blocked input keeps them open.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, false, true, false)]
    [InlineData(true, true, true, false, false, false, true)]
    [InlineData(true, false, true, false, false, true, true)]
    [InlineData(true, true, false, true, false, false, false)]
    [InlineData(false, true, false, true, false, false, false)]
    [InlineData(true, true, true, true, true, true, true)]
    public void Escape_closes_the_front_most_open_screen_that_has_a_close_button(
        bool menuOpen, bool menuClosable, bool popupOpen, bool popupClosable, bool inputBlocked, bool menuAfter, bool popupAfter)
    {
        Open(_menu, menuOpen, menuClosable);
        Open(_popup, popupOpen, popupClosable);
        // Set after the screens are opened, so that opening them cannot undo the blocked state.
        EventSystemUtility.SetActiveInput(!inputBlocked);

        _input.Key(Key.Escape);
        _host.StepFrames(2);

        Assert.Equal(menuAfter, _menu.IsScreenActive());
        Assert.Equal(popupAfter, _popup.IsScreenActive());
    }

    private static void Open(RecordingScreen screen, bool open, bool closable)
    {
        // Set even for a screen that stays closed: the fourth case has a closable popup that is
        // not open, and Escape must pass it by.
        screen.closable = closable;
        if (open)
        {
            screen.Display();
        }
    }

    private static HeldScreenAnimation Animation(BaseScreen screen) => screen.contextObject!.GetComponent<HeldScreenAnimation>()!;

    private static T AddScreen<T>(RectTransform root) where T : RecordingScreen
    {
        // The screen sits on the holder and its content on a child, so hiding the content leaves
        // the screen's own object active.
        var holder = Ui.Element(root, typeof(T).Name).Fill();
        var screen = holder.gameObject.AddComponent<T>();
        var content = Ui.Element(holder, "Content").Fill();
        content.gameObject.AddComponent<HeldScreenAnimation>();
        content.gameObject.SetActive(false);
        screen.UseContent(content.gameObject);
        return screen;
    }

    public void Dispose()
    {
        // This object is also the root of both screens, so destroying it takes them along.
        GameObject.Destroy(_manager);
        _host.Step();
        // These are static and would otherwise outlast the test, still naming its destroyed
        // screens.
        UIManager.m_baseScreens = null;
        UIManager.m_screenMapping = null;
    }
}
