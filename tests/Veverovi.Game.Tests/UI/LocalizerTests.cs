/*
 * Checks how the localizer picks a language at start and what happens when it is changed later.
 * Its inputs are a device locale, a table and a font finder, all faked, while the stored values go
 * to a memory file that can be inspected. Tests build a localizer, initialize it, and then read
 * its language, texts, font and saved values. Listeners are added before or after Initialize,
 * depending on whether the start announcement is to be counted.
 */
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Storage;
using Veverovi.Game.Economy;
using Veverovi.Game.Platform;
using Veverovi.Game.Tests.Economy;
using Veverovi.Game.Economy.Content;
using Veverovi.Game.UI;

using Veverovi.Engine.Tests;

namespace Veverovi.Game.Tests.UI;

public class LocalizerTests
{
    /// <summary>
    /// OnlyEnglish has empty cells in the other languages, so it shows the fallback to English.
    /// </summary>
    private const string Table = "Key\tEN\tFR\tDE\tJA\nHello\tHello\tBonjour\tHallo\tKonnichiwa\nOnlyEnglish\tEnglish\t\t\t\n";
    private readonly MemoryStorageFile _saveFile = new();

    /// <summary>
    /// DataManager is static, so each test points it at its own empty file.
    /// </summary>
    public LocalizerTests() => DataManager.Use(new KeyValueStore(_saveFile));

    private static Localizer Make(string deviceLanguage, string? table = Table, string? systemFont = null) =>
        new(new LanguageSetup(
            new FixedLocaleInfo(deviceLanguage),
            new InlineTextAsset(table),
            new LanguageFonts(Path.Combine(ContentLoader.FindContentFolder(), "fonts"), new StubFontFinder(systemFont))));

    /// <summary>
    /// The rows separate the conditions: Japanese needs a system font and falls back to English
    /// without one, Korean has the font but no column, and Spanish has no column. French gets
    /// English from the device locale even though it has a column.
    /// </summary>
    [Theory]
    [InlineData("de_DE", null, GameLanguage.DE, "Hallo", "Quicksand")]
    [InlineData("fr_FR", null, GameLanguage.EN, "Hello", "Quicksand")]
    [InlineData("es_ES", null, GameLanguage.EN, "Hello", "Quicksand")]
    [InlineData("ja_JP", "/fonts/CjkSans.ttc", GameLanguage.JA, "Konnichiwa", "CjkSans")]
    [InlineData("ja_JP", null, GameLanguage.EN, "Hello", "Quicksand")]
    [InlineData("ko_KR", "/fonts/CjkSans.ttc", GameLanguage.EN, "Hello", "Quicksand")]
    public void Device_language_is_used_only_when_the_table_and_a_font_offer_it(
        string device, string? systemFont, GameLanguage expected, string hello, string fontFamily)
    {
        var localizer = Make(device, systemFont: systemFont);
        var told = new List<(GameLanguage, LanguageFont)>();
        // Added before Initialize, because the start itself must announce the language exactly
        // once.
        localizer.OnLanguageChangeEvent += (language, font) => told.Add((language, font));

        localizer.Initialize();

        Assert.Equal(expected, localizer.CurrentLanguage);
        Assert.Equal(hello, localizer.GetText("Hello"));
        Assert.Equal("English", localizer.GetText("OnlyEnglish"));
        Assert.Equal("NoSuchKey", localizer.GetText("NoSuchKey"));
        Assert.Equal(fontFamily, localizer.CurrentFontAsset.Family);
        Assert.Equal([(expected, localizer.CurrentFontAsset)], told);
        Assert.Equal(expected.ToString(), DataManager.GetString(LanguageConstants.SavedGameLanguageKey));
    }

    [Theory]
    [InlineData(false, GameLanguage.DE)]
    [InlineData(true, GameLanguage.FR)]
    public void A_language_the_player_chose_wins_over_the_device_but_not_over_a_locale_given_outright(bool givenOutright, GameLanguage expected)
    {
        var chooser = Make("en_US");
        chooser.Initialize();
        // Unlike the plain start, this records a choice made by the player, which a later start
        // reads back.
        chooser.ChooseLanguage((int)GameLanguage.DE);
        // Stands for the next start: a new localizer with a French device over the same stored
        // data. The flag decides whether the French locale beats the stored German choice.
        var restarted = new Localizer(new LanguageSetup(
            new FixedLocaleInfo("fr_FR"),
            new InlineTextAsset(Table),
            new LanguageFonts(Path.Combine(ContentLoader.FindContentFolder(), "fonts"), new StubFontFinder(null)),
            GameLanguage.FR,
            givenOutright));

        restarted.Initialize();

        Assert.Equal(expected, restarted.CurrentLanguage);
        // The choice stays stored even when the locale given outright overrides it for this run.
        Assert.Equal("DE", _saveFile.Saved[DataKeys.ChosenLanguage].Text);
    }

    [Fact]
    public void The_device_language_replaces_an_earlier_stored_choice_at_start()
    {
        // This key holds the language last in use, not the player's choice, so the start
        // overwrites it with the device language.
        DataManager.SetString(LanguageConstants.SavedGameLanguageKey, "DE");
        var localizer = Make("en_US");

        localizer.Initialize();

        Assert.Equal(GameLanguage.EN, localizer.CurrentLanguage);
        Assert.Equal("EN", DataManager.GetString(LanguageConstants.SavedGameLanguageKey));
    }

    [Fact]
    public void Setting_a_language_reloads_the_texts_saves_the_choice_and_tells_listeners()
    {
        var localizer = Make("en_US");
        localizer.Initialize();
        // Added after Initialize, so only the changes below are counted.
        var told = new List<GameLanguage>();
        localizer.OnLanguageChangeEvent += (language, _) => told.Add(language);

        localizer.SetLanguage((int)GameLanguage.DE);
        // Of the four calls only the first has an effect: German is already set, Japanese finds no
        // font, and 99 is not a language.
        localizer.SetLanguage((int)GameLanguage.DE);
        localizer.SetLanguage((int)GameLanguage.JA);
        localizer.SetLanguage(99);

        Assert.Equal(GameLanguage.DE, localizer.CurrentLanguage);
        Assert.Equal("Hallo", localizer.GetText("Hello"));
        Assert.Equal([GameLanguage.DE], told);
        Assert.Equal("DE", _saveFile.Saved[LanguageConstants.SavedGameLanguageKey].Text);
    }

    [Fact]
    public void An_unreadable_table_shows_keys_and_says_so_once()
    {
        using var log = new LogCapture();
        // A null table leaves no language on offer, so the German device ends up with English and
        // each key answers with itself.
        var localizer = Make("de_DE", table: null);

        localizer.Initialize();

        Assert.Equal(GameLanguage.EN, localizer.CurrentLanguage);
        Assert.Equal("Hello", localizer.GetText("Hello"));
        var error = Assert.Single(log.Entries, entry => entry.Level == LogLevel.Error);
        Assert.Contains("test-table.tsv", error.Message);
    }
}
