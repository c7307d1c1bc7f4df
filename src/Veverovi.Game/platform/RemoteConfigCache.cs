/*
 * Keeps the last fetched configuration as one JSON file so that a later start can read it back.
 * Read answers null when there is nothing usable, which a caller must expect, and Write swaps in a
 * complete new file. The input and output errors caught here become log warnings.
 */
using System.Text.Json;
using Veverovi.Engine.Diagnostics;

namespace Veverovi.Game.Platform;

/// <summary>The last good configuration answer, kept on disk with the moment it was fetched.</summary>
public sealed record RemoteConfigCache(DateTime FetchedUtc, Dictionary<string, string> Values)
{
    public static RemoteConfigCache? Read(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        try
        {
            // A file holding the JSON word null deserializes to null without an exception, so
            // throwing here sends it through the same warning as malformed text.
            return JsonSerializer.Deserialize<RemoteConfigCache>(File.ReadAllText(path))
                ?? throw new JsonException("the file holds null");
        }
        catch (Exception exception) when (exception is JsonException or IOException or NotSupportedException)
        {
            Log.Warning($"{path}: the cached remote configuration is unreadable ({exception.Message}); it is ignored and will be replaced by the next good fetch");
            return null;
        }
    }

    /// <summary>Writes atomically, so a crash mid-write leaves the previous cache whole.</summary>
    public static void Write(string path, RemoteConfigCache cache)
    {
        // The temporary file lies beside the target, so the move is a rename within one folder.
        var temporary = path + ".tmp";
        try
        {
            File.WriteAllText(temporary, JsonSerializer.Serialize(cache));
            File.Move(temporary, path, overwrite: true);
        }
        catch (IOException exception)
        {
            Log.Warning($"{path}: the remote configuration could not be cached ({exception.Message})");
        }
    }
}
