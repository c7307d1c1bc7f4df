using Veverovi.Game.UI.Screens;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.UI.Keyboard;

/// <summary>The keyboard help, opened and closed with F1 or "?": every key of the game and what it does.</summary>
public sealed class HotkeyHelpView : SideScreen
{
    private readonly Parts _parts;

    public HotkeyHelpView(Parts parts)
        : base(parts.frame) => _parts = parts;

    /// <summary>What the help screen's builder hands it: a key cap and an action text per row of <see cref="Hotkeys.Rows"/>.</summary>
    public sealed record Parts(SideScreenFrame frame, IReadOnlyList<TextLabel> caps, IReadOnlyList<TextLabel> actions);

    protected override string TitleKey => "HelpTitle";

    /// <summary>Opens the help, or closes it when it is already open.</summary>
    public void Toggle()
    {
        if (IsScreenActive())
        {
            TryClose();
        }
        else
        {
            Open();
        }
    }

    protected override void OnOpening()
    {
        for (var index = 0; index < Hotkeys.Rows.Count; index++)
        {
            var (caption, actionKey) = Hotkeys.Rows[index];
            // Letters and signs read the same in every language; named keys come from the table.
            _parts.caps[index].text = caption.StartsWith("Key", StringComparison.Ordinal) ? LanguageController.GetText(caption) : caption;
            _parts.actions[index].text = LanguageController.GetText(actionKey);
        }
    }
}
