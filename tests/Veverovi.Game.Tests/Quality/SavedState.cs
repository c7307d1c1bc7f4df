using System.Globalization;
using System.Text.Json;
using Veverovi.Engine.Storage;
using Veverovi.Game.Economy;

namespace Veverovi.Game.Tests.Quality;

/// <summary>
/// The part of a run a save must bring back, as one text a line a fact: the game record, both cell totals and
/// every element's four keys. Read from the live game or from a store, so the two can be compared.
/// </summary>
internal static class SavedState
{
    private const string CellsLine = "cells ";
    private const string LifetimeLine = "lifetime ";

    private static readonly JsonSerializerOptions RecordForm = new() { IncludeFields = true };

    public static string Of(GameDatabase live) => Describe(
        JsonSerializer.Serialize(live.gameData, RecordForm),
        live.totalUserCells.Value,
        live.lifetimeUserCells.Value,
        live.bodyParts.Select(part => Element(part, part.data.currentTotalActiveCells, part.data.elementStatus,
            part.data.currentCostAdded.Value, part.data.cellsBoostPerUpgrade)));

    /// <summary>What a store holds, read with the defaults the game loads missing keys with; <paramref name="layout"/> names the elements.</summary>
    public static string In(KeyValueStore store, GameDatabase layout) => Describe(
        JsonSerializer.Serialize(JsonSerializer.Deserialize<GameData>(store.GetString(DataKeys.GameData), RecordForm), RecordForm),
        Decimal(store, DataKeys.UserTotalCell),
        Decimal(store, DataKeys.UserLifetimeCell),
        layout.bodyParts.Select(part => Element(part,
            store.GetInt(DataKeys.ElementCurrentTotalActiveCells(part.elementType, part.modelType)),
            (ElementStatus)store.GetInt(DataKeys.ElementStatus(part.elementType, part.modelType)),
            Decimal(store, DataKeys.ElementCurrentCostAdded(part.elementType, part.modelType)),
            store.GetFloat(DataKeys.ElementCellsBoostPerUpgrade(part.elementType, part.modelType), part.data.defaultCellsBoostPerUpgrade))));

    /// <summary>The description without its two cell totals, for runs that have earned since.</summary>
    public static string WithoutTotals(string state) =>
        string.Join('\n', state.Split('\n').Where(line => !line.StartsWith(CellsLine, StringComparison.Ordinal) && !line.StartsWith(LifetimeLine, StringComparison.Ordinal)));

    private static string Describe(string record, decimal cells, decimal lifetime, IEnumerable<string> elements) =>
        string.Join('\n', [$"gameData {record}", CellsLine + cells, LifetimeLine + lifetime, .. elements]);

    private static string Element(BodyPart part, int cells, ElementStatus status, decimal costAdded, float boost) =>
        string.Create(CultureInfo.InvariantCulture, $"{part.modelType} {part.elementType}: {cells} cells, {status}, cost +{costAdded}, boost {boost}");

    private static decimal Decimal(KeyValueStore store, string key)
    {
        var text = store.GetString(key);
        return text.Length == 0 ? 0m : decimal.Parse(text, CultureInfo.InvariantCulture);
    }
}
