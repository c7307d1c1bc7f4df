using Veverovi.Engine.Core;
using Veverovi.Game.Economy;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.UI.SaveStatus;

/// <summary>
/// A small banner over the game screen, shown while the save cannot be written: the player keeps playing and
/// knows the progress is not kept. The store retries on its own; the banner goes as soon as a save succeeds.
/// </summary>
public sealed class SaveFailureBanner : Behaviour
{
    public const string TextKey = "UI_ProgressNotSaved";

    private SaveFailureBannerBuilder.Parts? _parts;

    public bool IsShown => _parts?.card.gameObject.activeSelf ?? false;

    internal void Attach(SaveFailureBannerBuilder.Parts parts)
    {
        _parts = parts;
        parts.card.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (_parts is not { } parts)
        {
            return;
        }
        var failing = DataManager.Store.IsFailingToSave;
        if (failing)
        {
            SetText(parts.text, LanguageController.GetText(TextKey));
        }
        parts.card.Show(failing);
    }

    private static void SetText(TextLabel label, string text)
    {
        if (label.text != text)
        {
            label.text = text;
        }
    }
}
