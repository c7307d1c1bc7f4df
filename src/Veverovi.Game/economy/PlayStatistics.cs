using System.Text.Json;

namespace Veverovi.Game.Economy;

/// <summary>What the statistics screen shows, saved as one record: a prestige starts <see cref="run"/> afresh and keeps <see cref="allTime"/>.</summary>
public sealed class PlayStatistics : IJsonInParts
{
    public StatisticsFigures run = new();
    public StatisticsFigures allTime = new();

    /// <summary>Both spans at once: every hook counts towards the run and towards all time alike.</summary>
    public void Count(Action<StatisticsFigures> change)
    {
        change(run);
        change(allTime);
    }

    public void WriteJson(Utf8JsonWriter writer, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(nameof(run));
        JsonSerializer.Serialize(writer, run, options);
        writer.WritePropertyName(nameof(allTime));
        JsonSerializer.Serialize(writer, allTime, options);
        writer.WriteEndObject();
    }
}
