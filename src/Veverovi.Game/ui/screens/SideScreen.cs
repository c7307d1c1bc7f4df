using Veverovi.Engine.UI;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.UI.Screens;

/// <summary>
/// A screen shown as a card over the game: it opens with its pop, closes with its close button, a click on the
/// backdrop or Esc, and fills its texts in the current language each time it opens. A screen that a button of the
/// gameplay screen opens names that button, and the gameplay screen binds the button to it.
/// </summary>
public abstract class SideScreen : BaseScreen, IScreenButtonTarget
{
    private readonly SideScreenFrame _frame;
    private bool _closing;

    protected SideScreen(SideScreenFrame frame)
    {
        _frame = frame;
        contextObject = frame.context;
        frame.closeButton.onClick.AddListener(OnCloseClicked);
        frame.backdrop.onClick.AddListener(OnCloseClicked);
    }

    /// <summary>The gameplay screen's button that opens this screen, or null when only code opens it.</summary>
    public virtual ScreenButton? OpenedBy => null;

    /// <summary>
    /// Called once the gameplay screen has bound <paramref name="button"/> to this screen, so the screen can mark it
    /// with what the player should see before opening it (a badge, a counter).
    /// </summary>
    public virtual void OnScreenButtonBound(ScreenButton kind, Button button)
    {
    }

    /// <summary>The language key of the title on the ribbon.</summary>
    protected abstract string TitleKey { get; }

    /// <summary>Whether the screen may be closed by the player right now (not in the middle of a spin, say).</summary>
    protected virtual bool CanClose => true;

    public override bool IsScreenActive() => _frame.context.activeSelf && !_closing;

    /// <summary>Shows the screen with its texts refreshed; does nothing while it is already shown.</summary>
    public void Open()
    {
        if (IsScreenActive())
        {
            return;
        }
        this.Display();
    }

    /// <summary>Hides the screen as its close button does.</summary>
    public void Close()
    {
        if (!IsScreenActive())
        {
            return;
        }
        SoundController.PlaySound(SoundController.PopupCloseButton);
        this.Hide();
    }

    public override bool TryClose()
    {
        if (!IsScreenActive() || !CanClose)
        {
            return false;
        }
        Close();
        return true;
    }

    public override void PrepareForInAnimation(UIManager.DataBundle? hashtable)
    {
        _closing = false;
        _frame.title.text = LanguageController.GetText(TitleKey);
        OnOpening();
    }

    public override void PrepareForOutAnimation(UIManager.DataBundle? hashtable) => OnClosing();

    /// <summary>Unlike a full screen, the card stays drawn while it shrinks away and is switched off at the end.</summary>
    public override void RunScreenOutAnimation(UIManager.DataBundle? hashtable, Action? action)
    {
        _closing = true;
        Animation().RunScreenOutAnimation(this, hashtable, () =>
        {
            if (_closing)
            {
                _closing = false;
                _frame.context.SetActive(false);
            }
            action?.Invoke();
        });
    }

    /// <summary>Fills the screen's texts and state just before it comes in.</summary>
    protected abstract void OnOpening();

    /// <summary>Lets go of what the screen held while it was shown.</summary>
    protected virtual void OnClosing()
    {
    }

    private void OnCloseClicked()
    {
        if (CanClose)
        {
            Close();
        }
    }
}
