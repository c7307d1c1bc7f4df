/*
 * Picks one picture out of six by language and hands it to the showSprite callback, once at start
 * and again at each language change. The callback and sprites must be set before Start runs,
 * because setting them later does not redraw the picture.
 */
using Veverovi.Engine.Core;

namespace Veverovi.Game.UI;

/// <summary>Shows the version of a picture that fits the current language.</summary>
public sealed class VisualLocalizationEntity<TSprite> : Behaviour where TSprite : class
{
    public TSprite? englishSprite { get; set; }
    public TSprite? germanSprite { get; set; }
    public TSprite? spanishSprite { get; set; }
    public TSprite? chineseSprite { get; set; }
    public TSprite? japaneseSprite { get; set; }
    public TSprite? koreanSprite { get; set; }

    /// <summary>Puts the sprite on the object's sprite renderer or image; given by whoever builds the picture.</summary>
    public Action<TSprite?>? showSprite { get; set; }

    /// <summary>
    /// A variant whose sprite was left unset gives null, not the English picture; English covers
    /// only variants without an arm here.
    /// </summary>
    public TSprite? SpriteFor(GameLanguage language) => ArtVariants.For(language) switch
    {
        ArtVariant.German => germanSprite,
        ArtVariant.Spanish => spanishSprite,
        ArtVariant.Chinese => chineseSprite,
        ArtVariant.Japanese => japaneseSprite,
        ArtVariant.Korean => koreanSprite,
        _ => englishSprite,
    };

    protected override void Start()
    {
        var controller = LanguageController.Instance;
        Show(controller.CurrentLanguage, controller.CurrentFontAsset);
        controller.OnLanguageChangeEvent += Show;
    }

    protected override void OnDestroy()
    {
        // Checking first avoids asking for a controller that is already gone, for example during
        // shutdown.
        if (LanguageController.HasInstance())
        {
            LanguageController.Instance.OnLanguageChangeEvent -= Show;
        }
    }

    private void Show(GameLanguage language, LanguageFont font) => showSprite?.Invoke(SpriteFor(language));
}
