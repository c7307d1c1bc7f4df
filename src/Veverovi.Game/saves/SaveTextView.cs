using System.Globalization;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Storage;
using Veverovi.Engine.UI;
using Veverovi.Game.Platform;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Saves;

/// <summary>
/// "Save &amp; backups", opened from the settings: the whole save as one line of text, copied to the clipboard or
/// written to a file in the data folder, and taken back from either after a look at what it holds and a yes;
/// a text that is damaged, cut off or not this game's is refused with a message and changes nothing. Its last
/// button opens the list of backups.
/// </summary>
public sealed class SaveTextView : SideScreen
{
    private readonly Parts _parts;

    public SaveTextView(Parts parts)
        : base(parts.frame)
    {
        _parts = parts;
        parts.copyButton.onClick.AddListener(() => Press(parts.copyButton, CopyToClipboard));
        parts.writeFileButton.onClick.AddListener(() => Press(parts.writeFileButton, WriteFile));
        parts.pasteButton.onClick.AddListener(() => Press(parts.pasteButton, PasteFromClipboard));
        parts.readFileButton.onClick.AddListener(() => Press(parts.readFileButton, ReadFile));
        parts.backupsButton.onClick.AddListener(() => Press(parts.backupsButton, UIManager.GetScreen<BackupsView>().Open));
    }

    /// <summary>What the screen's builder hands it.</summary>
    public sealed record Parts(
        SideScreenFrame frame,
        TextLabel introText,
        Button copyButton,
        TextLabel copyText,
        Button writeFileButton,
        TextLabel writeFileText,
        Button pasteButton,
        TextLabel pasteText,
        Button readFileButton,
        TextLabel readFileText,
        Button backupsButton,
        TextLabel backupsText,
        TextLabel statusText);

    /// <summary>The line under the buttons saying what the last press did.</summary>
    public string status => _parts.statusText.text;

    protected override string TitleKey => "SaveAndBackups";

    protected override void OnOpening()
    {
        _parts.introText.text = LanguageController.GetText("SaveTextIntro");
        _parts.copyText.text = LanguageController.GetText("SaveTextCopy");
        _parts.writeFileText.text = LanguageController.GetText("SaveTextWriteFile");
        _parts.pasteText.text = LanguageController.GetText("SaveTextPaste");
        _parts.readFileText.text = LanguageController.GetText("SaveTextReadFile");
        _parts.backupsText.text = LanguageController.GetText("Backups");
        _parts.statusText.text = "";
        var clipboard = Clipboard.Service.IsAvailable;
        _parts.copyButton.interactable = clipboard;
        _parts.pasteButton.interactable = clipboard;
        var folder = SaveTransfer.TextFilePath is not null;
        _parts.writeFileButton.interactable = folder;
        _parts.readFileButton.interactable = folder;
        _parts.backupsButton.interactable = folder;
    }

    /// <summary>Copies the save text to the clipboard.</summary>
    public void CopyToClipboard()
    {
        var text = SaveTransfer.ExportText();
        Clipboard.Service.SetText(text);
        Log.Info($"The save text ({text.Length} characters) was copied to the clipboard");
        ShowStatus("SaveTextCopied", text.Length.ToString("N0", CultureInfo.InvariantCulture));
    }

    /// <summary>Writes the save text to its file in the data folder.</summary>
    public void WriteFile()
    {
        try
        {
            ShowStatus("SaveTextWritten", SaveTransfer.WriteTextFile());
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save text could not be written to {SaveTransfer.TextFilePath} ({fault.Message})");
            ShowStatus("SaveTextWriteFailed", SaveTransfer.TextFilePath ?? SaveTransfer.TextFileName);
        }
    }

    /// <summary>Reads a save text from the clipboard and asks before putting it in.</summary>
    public void PasteFromClipboard()
    {
        var text = Clipboard.Service.GetText();
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Info("Nothing to paste: the clipboard holds no text");
            UIManager.GetScreen<PopupView>().DisplayPopup("SaveTextImportTitle", LanguageController.GetText("SaveTextClipboardEmpty"), isSingleButton: true);
            return;
        }
        Offer(SaveTransfer.Read(text), "the save text from the clipboard");
    }

    /// <summary>Reads the save text file of the data folder and asks before putting it in.</summary>
    public void ReadFile()
    {
        if (SaveTransfer.ReadTextFile() is not { } reading)
        {
            ShowStatus("SaveTextNoFile", SaveTransfer.TextFilePath ?? SaveTransfer.TextFileName);
            return;
        }
        Offer(reading, $"the save text file {SaveTransfer.TextFilePath}");
    }

    private void Offer(SaveTextReading reading, string from)
    {
        var popup = UIManager.GetScreen<PopupView>();
        if (!reading.IsRead)
        {
            Log.Warning($"Refused {from}: {reading.Detail}; nothing was changed");
            _parts.statusText.text = "";
            popup.DisplayPopup("SaveTextImportTitle", SaveTransfer.RefusalText(reading.Fault), isSingleButton: true);
            return;
        }
        var question = LanguageController.GetText("SaveTextImportQuestion") + "\n" + SaveSummary.Of(reading.Values).Describe() + "\n"
            + LanguageController.GetText("SaveTextImportConfirm");
        popup.DisplayConfirm("SaveTextImportTitle", question, () => BackupsView.PutIn(reading.Values, from));
    }

    private void ShowStatus(string key, string detail) =>
        _parts.statusText.text = string.Format(CultureInfo.InvariantCulture, LanguageController.GetText(key), detail);

    private static void Press(Button button, Action action)
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(button.transform, action);
    }
}
