using Veverovi.Engine.Core;

namespace Veverovi.Game.UI;

/// <summary>Keeps a text label in the font of the current language.</summary>
public sealed class TextLocalizationEntity : Behaviour
{
    /// <summary>Sets the label's font; given by whoever builds the label.</summary>
    public Action<LanguageFont>? applyFont { get; set; }

    protected override void Start()
    {
        var controller = LanguageController.Instance;
        ApplyFont(controller.CurrentLanguage, controller.CurrentFontAsset);
        controller.OnLanguageChangeEvent += ApplyFont;
    }

    protected override void OnDestroy()
    {
        if (LanguageController.HasInstance())
        {
            LanguageController.Instance.OnLanguageChangeEvent -= ApplyFont;
        }
    }

    private void ApplyFont(GameLanguage language, LanguageFont font) => applyFont?.Invoke(font);
}
