using Veverovi.Engine.Diagnostics;
using Veverovi.Game.Economy;

namespace Veverovi.Game.UI;

/// <summary>
/// Chooses the language, loads its column of the language table and answers key lookups. A language is
/// offered only when the table has a column for it and this computer has a font for it; otherwise the
/// default language stands in, so no player meets a screen of raw keys or empty boxes.
/// </summary>
public sealed class Localizer
{
    private readonly LanguageSetup _setup;
    private IReadOnlyList<string> _columns = Array.Empty<string>();
    private string? _loadedContent;
    private bool _tableRead;
    private GameLanguage _loadedLanguage;
    private LanguageTable _loadedTable = LanguageTable.Empty;

    public Localizer(LanguageSetup setup)
    {
        _setup = setup;
        CurrentFontAsset = DefaultFont();
    }

    /// <summary>Listeners receive the new language and its font.</summary>
    public event Action<GameLanguage, LanguageFont>? OnLanguageChangeEvent;

    public LanguageTable LangDict { get; private set; } = LanguageTable.Empty;

    public GameLanguage CurrentLanguage { get; private set; }

    public GameLanguage DefaultLanguage => _setup.DefaultLanguage;

    public LanguageFont CurrentFontAsset { get; private set; }

    /// <summary>
    /// Picks the language at every start: the one the player chose in the settings, else the device's (a locale given
    /// outright wins over the player's choice); stores it, loads the table and tells the listeners.
    /// </summary>
    public void Initialize()
    {
        LangDict = LanguageTable.Empty;
        CurrentFontAsset = DefaultFont();
        var content = _setup.Table.ReadText();
        _columns = content is null ? Array.Empty<string>() : LanguageTable.ReadColumns(content);
        var deviceLanguage = DeviceLanguageMap.ToGameLanguage(_setup.Locale.LanguageCode, DefaultLanguage);
        var startLanguage = !_setup.LocaleGivenOutright && ReadChosenLanguage() is { } chosen && IsOffered(chosen) ? chosen : deviceLanguage;
        DataManager.SetString(LanguageConstants.SavedGameLanguageKey, OfferedOrDefault(startLanguage).ToString());
        CurrentLanguage = OfferedOrDefault(ReadStoredLanguage());
        CurrentFontAsset = FontOf(CurrentLanguage);
        LoadTable(content);
        OnLanguageChangeEvent?.Invoke(CurrentLanguage, CurrentFontAsset);
    }

    /// <summary>The text of the key in the current language, or the key itself when the table has no text for it.</summary>
    public string GetText(string key) => LangDict.Find(key) ?? key;

    /// <summary>Switches to the language with that number, stores and saves the choice and tells the listeners.</summary>
    public void SetLanguage(int index)
    {
        if (!Enum.IsDefined(typeof(GameLanguage), index))
        {
            Log.Warning($"Language number {index} does not exist; the language stays {CurrentLanguage}");
            return;
        }
        var language = (GameLanguage)index;
        if (language == CurrentLanguage)
        {
            return;
        }
        if (!IsOffered(language))
        {
            Log.Warning($"Language {language} has no column in {_setup.Table.Name} or no font here; the language stays {CurrentLanguage}");
            return;
        }
        CurrentLanguage = language;
        DataManager.SetString(LanguageConstants.SavedGameLanguageKey, language.ToString());
        DataManager.Save();
        CurrentFontAsset = FontOf(language);
        LoadTable(_setup.Table.ReadText());
        OnLanguageChangeEvent?.Invoke(CurrentLanguage, CurrentFontAsset);
    }

    /// <summary>The player's choice in the settings: switched to at once and kept for every later start.</summary>
    public void ChooseLanguage(int index)
    {
        SetLanguage(index);
        if (Enum.IsDefined(typeof(GameLanguage), index) && (GameLanguage)index == CurrentLanguage)
        {
            DataManager.SetString(DataKeys.ChosenLanguage, CurrentLanguage.ToString());
            DataManager.Save();
        }
    }

    /// <summary>
    /// Reads the current language's column; the same text in the same language is not read again, so a start
    /// that initializes twice reports a faulty table once.
    /// </summary>
    private void LoadTable(string? content)
    {
        if (_tableRead && content == _loadedContent && CurrentLanguage == _loadedLanguage)
        {
            LangDict = _loadedTable;
            return;
        }
        Log.Info($"Loading language table {_setup.Table.Name} for {CurrentLanguage}");
        (_tableRead, _loadedContent, _loadedLanguage) = (true, content, CurrentLanguage);
        var table = content is null ? null : LanguageTable.Parse(content, CurrentLanguage, _setup.Table.Name);
        if (table is null || table.Columns.Count == 0 || table.Texts.Count == 0)
        {
            // Missing, empty, not text, or without a language column or a single key: the same fault to the player.
            Log.Error($"LanguageFile data not readable: {_setup.Table.Name}{(content is null ? "" : " holds no language table")}; every text shows its key");
            LangDict = _loadedTable = LanguageTable.Empty;
            return;
        }
        LangDict = _loadedTable = table;
    }

    private static GameLanguage? ReadChosenLanguage() =>
        Enum.TryParse<GameLanguage>(DataManager.GetString(DataKeys.ChosenLanguage, ""), out var chosen) && Enum.IsDefined(chosen) ? chosen : null;

    private GameLanguage ReadStoredLanguage()
    {
        var stored = DataManager.GetString(LanguageConstants.SavedGameLanguageKey, "");
        return Enum.GetNames<GameLanguage>().Contains(stored) ? Enum.Parse<GameLanguage>(stored) : DefaultLanguage;
    }

    private GameLanguage OfferedOrDefault(GameLanguage language) => IsOffered(language) ? language : DefaultLanguage;

    private bool IsOffered(GameLanguage language) =>
        (language == DefaultLanguage || _columns.Contains(language.ToString())) && _setup.Fonts.For(language) is not null;

    private LanguageFont FontOf(GameLanguage language) => _setup.Fonts.For(language) ?? DefaultFont();

    private LanguageFont DefaultFont() => _setup.Fonts.For(DefaultLanguage) ?? _setup.Fonts.For(GameLanguage.EN)!;
}
