using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Veverovi.Engine.Storage;
using Veverovi.Game.Economy;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Saves;

/// <summary>
/// The headline figures of a save, read from its values without loading it into the game: the cells held, the
/// diamonds, the characters unlocked and the time played. A figure the save does not hold (or holds unreadably)
/// reads as a new game's, so a preview never fails.
/// </summary>
public sealed record SaveSummary(decimal Cells, int Diamonds, int Characters, double PlaySeconds)
{
    public static SaveSummary Of(IReadOnlyDictionary<string, StoredValue> values)
    {
        var cells = values.TryGetValue(DataKeys.UserTotalCell, out var held) && held.Kind == StoredValueKind.String
            && decimal.TryParse(held.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount)
                ? amount
                : Constants.DEFAULT_UNITS;
        var seconds = values.TryGetValue(DataKeys.TimePlayed, out var played) && StoredValueConversion.TryToFloat(played, out var time) ? time : 0f;
        var (diamonds, characters) = ReadGameData(values);
        return new SaveSummary(cells, diamonds, characters, seconds);
    }

    /// <summary>The figures on two lines in the current language, for previews and the backup list.</summary>
    public string Describe() =>
        Figure("SaveFigureCells", new Coin(Cells).ToStringInCurrancy()) + FigureGap
        + Figure("SaveFigureDiamonds", Diamonds.ToString("N0", CultureInfo.InvariantCulture)) + "\n"
        + Figure("SaveFigureCharacters", $"{Characters}/{GameData.CharacterSlots}") + FigureGap
        + Figure("SaveFigurePlayTime", DurationText.HoursMinutesSeconds(PlaySeconds));

    private const string FigureGap = "   ";

    private static string Figure(string key, string value) => $"{LanguageController.GetText(key)} {value}";

    private static (int diamonds, int characters) ReadGameData(IReadOnlyDictionary<string, StoredValue> values)
    {
        var fresh = (Constants.DEFAULT_DIAMONDS, 1);
        if (!values.TryGetValue(DataKeys.GameData, out var held) || held.Kind != StoredValueKind.String)
            return fresh;
        try
        {
            if (JsonNode.Parse(held.Text!) is not JsonObject record)
                return fresh;
            var diamonds = record[nameof(GameData.userDiamonds)]?.GetValue<int>() ?? fresh.Item1;
            var characters = record[nameof(GameData.unlockCharacters)] is JsonArray unlocked
                ? unlocked.Count(slot => slot?.GetValue<int>() == 1)
                : fresh.Item2;
            return (diamonds, characters);
        }
        catch (Exception fault) when (fault is JsonException or FormatException or InvalidOperationException)
        {
            return fresh;
        }
    }
}
