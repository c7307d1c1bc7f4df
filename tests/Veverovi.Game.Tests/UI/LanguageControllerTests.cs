/*
 * Follows the language controller from before it exists until after it is destroyed. The
 * constructor puts in an in-memory store and a German setup with a one-word table, so a translated
 * answer proves that the controller is in charge. Both the default setup and the controller are
 * static state, so the clean-up resets them for other tests.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Storage;
using Veverovi.Game.Economy;
using Veverovi.Game.Platform;
using Veverovi.Game.Economy.Content;
using Veverovi.Game.UI;

namespace Veverovi.Game.Tests.UI;

public sealed class LanguageControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public LanguageControllerTests()
    {
        DataManager.Use(KeyValueStore.InMemory());
        // Has to be set before the controller is first asked for, since that is when it comes into
        // being.
        LanguageController.DefaultSetup = new LanguageSetup(
            new FixedLocaleInfo("de_DE"),
            new InlineTextAsset("Key\tEN\tDE\nHello\tHello\tHallo\n"),
            new LanguageFonts(Path.Combine(ContentLoader.FindContentFolder(), "fonts"), new StubFontFinder(null)));
    }

    /// <summary>Removes the controller so later tests see keys answered with themselves again.</summary>
    public void Dispose()
    {
        // Asks first, because reading Instance would itself create a controller.
        if (LanguageController.HasInstance())
        {
            GameObject.Destroy(LanguageController.Instance.gameObject);
            _host.Step();
        }
        LanguageController.DefaultSetup = null;
    }

    [Fact]
    public void Texts_answer_keys_until_the_one_surviving_controller_exists()
    {
        Assert.Equal("Hello", LanguageController.GetText("Hello"));

        var controller = LanguageController.Instance;
        var duplicate = new GameObject("Another").AddComponent<LanguageController>();
        // The step lets the second controller remove itself; the first must remain the instance.
        _host.Step();

        Assert.Equal("Hallo", LanguageController.GetText("Hello"));
        Assert.Same(controller, LanguageController.Instance);
        Assert.True(controller.gameObject.survivesSceneLoad);
        Assert.True(duplicate.gameObject.isDestroyed);

        GameObject.Destroy(controller.gameObject);
        _host.Step();
        Assert.Equal("Hello", LanguageController.GetText("Hello"));
    }
}
