namespace Veverovi.Game.UI;

/// <summary>The player's settings as kept in the game's key-value store, with its encodings (booleans as 1 or 0).</summary>
public interface ISettingsStore
{
    /// <summary>The boolean under the key; <paramref name="defaultValue"/> when it is missing or not a boolean.</summary>
    bool GetBool(string key, bool defaultValue);

    string GetString(string key, string defaultValue);

    void SetString(string key, string value);

    /// <summary>Writes the store to disk now.</summary>
    void Save();
}
