namespace Veverovi.Game.Economy.Content;

/// <summary>
/// Checks content/spinwheel.json: exactly twelve sectors, each paying a different one of the twelve prizes,
/// with weights that are not negative and that together give the draw something to choose from.
/// </summary>
internal static class WheelValidator
{
    public const int MaximumWeight = 1_000_000;

    public static IReadOnlyList<FortuneWheelSector> Validate(string file, WheelFile content)
    {
        var entries = new ContentEntry(file, "(file)").RequireList(content.Sectors, "sectors", FortuneWheelSector.Count, FortuneWheelSector.Count);
        var sectors = new List<FortuneWheelSector>();
        for (int index = 0; index < entries.Count; index++)
        {
            var entry = new ContentEntry(file, $"sectors[{index}]");
            var reward = (int)entry.RequireRange(entries[index].RewardIndex, "rewardIndex", 0, FortuneWheelSector.Count - 1);
            entry.Check(sectors.All(other => other.RewardIndex != reward), "rewardIndex", $"prize {reward} is on the wheel twice");
            var weight = (int)entry.RequireRange(entries[index].Probability, "probability", 0, MaximumWeight);
            sectors.Add(new FortuneWheelSector(reward, weight));
        }
        new ContentEntry(file, "sectors").Check(sectors.Sum(sector => sector.Probability) > 1, "probability", "the weights add up to less than 2, so nothing can be drawn");
        return sectors;
    }
}
