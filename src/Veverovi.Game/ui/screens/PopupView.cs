using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.UI;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.UI.Screens;

/// <summary>
/// The shared message pop-up over every other screen: a text with one OK button, Yes and No, or no button at all.
/// Yes runs the action its caller gave; OK, No, the close button and Esc only close. Each display gives every
/// button exactly one handler, so an earlier question can never answer a later one.
/// </summary>
public sealed class PopupView : SideScreen
{
    private readonly Parts _parts;
    private Action? _onHidden;
    private string _title = "";

    public PopupView(Parts parts)
        : base(parts.frame)
    {
        _parts = parts;
    }

    /// <summary>What the pop-up's builder hands it.</summary>
    public sealed record Parts(SideScreenFrame frame, TextLabel detailText, Button okButton, Button yesButton, Button noButton,
        TextLabel okText, TextLabel yesText, TextLabel noText);

    public string detailText => _parts.detailText.text;

    public bool isShowingOk => _parts.okButton.gameObject.activeSelf;

    public bool isShowingYesNo => _parts.yesButton.gameObject.activeSelf;

    protected override string TitleKey => _title;

    /// <summary>Shows <paramref name="content"/> with OK alone, or with Yes and No (Yes only closes).</summary>
    public void DisplayPopup(string title, string content, bool isSingleButton) =>
        Show(title, content, isSingleButton ? ButtonSet.Ok : ButtonSet.YesNo, null, null);

    /// <summary>
    /// Asks a question: Yes runs <paramref name="onYes"/> and closes, No closes and changes nothing. <paramref name="onHidden"/>,
    /// when given, runs whenever the question goes away, before <paramref name="onYes"/>.
    /// </summary>
    public void DisplayConfirm(string title, string content, Action onYes, Action? onHidden = null) => Show(title, content, ButtonSet.YesNo, onYes, onHidden);

    /// <summary>A message without buttons, closed by the close button, the backdrop or Esc.</summary>
    public void DisplayInfoPopup(string title, string content, Action? onHidden = null) =>
        Show(title, content, ButtonSet.None, null, onHidden);

    public void HidePopup() => Close();

    protected override void OnOpening()
    {
        _parts.okText.text = LanguageController.GetText("OkCaps");
        _parts.yesText.text = LanguageController.GetText("Yes");
        _parts.noText.text = LanguageController.GetText("No");
    }

    protected override void OnClosing()
    {
        foreach (var button in Buttons())
        {
            button.onClick.RemoveAllListeners();
        }
        var hidden = _onHidden;
        _onHidden = null;
        hidden?.Invoke();
    }

    private void Show(string title, string content, ButtonSet set, Action? onYes, Action? onHidden)
    {
        if (IsScreenActive())
        {
            // A new message replaces the one on screen; the old one's hidden callback still runs.
            OnClosing();
        }
        _title = title;
        _onHidden = onHidden;
        _parts.detailText.text = content;
        Wire(_parts.okButton, set == ButtonSet.Ok, "OK", null);
        Wire(_parts.yesButton, set == ButtonSet.YesNo, "Yes", onYes);
        Wire(_parts.noButton, set == ButtonSet.YesNo, "No", null);
        if (IsScreenActive())
        {
            PrepareForInAnimation(null);
            return;
        }
        Open();
    }

    private void Wire(Button button, bool shown, string name, Action? action)
    {
        button.onClick.RemoveAllListeners();
        button.gameObject.Show(shown);
        if (!shown)
        {
            return;
        }
        button.onClick.AddListener(() =>
        {
            Log.Info($"Pop-up: {name} pressed");
            SoundController.PlaySound(SoundController.ButtonClick);
            // The answer is taken at the press, before the pop: a second press during it cannot answer twice.
            var answer = action;
            foreach (var each in Buttons())
            {
                each.onClick.RemoveAllListeners();
            }
            EffectsUtil.ButtonClickEffect(button.transform, () =>
            {
                HidePopup();
                answer?.Invoke();
            });
        });
    }

    private Button[] Buttons() => [_parts.okButton, _parts.yesButton, _parts.noButton];

    private enum ButtonSet
    {
        None,
        Ok,
        YesNo,
    }
}
