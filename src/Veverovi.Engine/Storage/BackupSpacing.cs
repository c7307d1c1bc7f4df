namespace Veverovi.Engine.Storage;

/// <summary>
/// Which backups are worth keeping: in each tier the clock is cut into slots of the tier's length, aligned to
/// midnight UTC, and the newest backup of each slot younger than the tier's reach is kept. A backup kept by any
/// tier stays; the newest one always stays, however old, and so does any from the future (a clock set back),
/// which no rule here can judge.
/// </summary>
public sealed class BackupSpacing
{
    public BackupSpacing(IReadOnlyList<BackupTier> tiers)
    {
        if (tiers.Count == 0)
            throw new ArgumentException("The spacing needs at least one tier", nameof(tiers));
        Tiers = tiers;
    }

    /// <summary>Every 10 minutes for the last hour, hourly for a day, daily for a week: at most 37 backups.</summary>
    public static BackupSpacing Default { get; } = new([
        new BackupTier(TimeSpan.FromMinutes(10), TimeSpan.FromHours(1)),
        new BackupTier(TimeSpan.FromHours(1), TimeSpan.FromDays(1)),
        new BackupTier(TimeSpan.FromDays(1), TimeSpan.FromDays(7)),
    ]);

    public IReadOnlyList<BackupTier> Tiers { get; }

    /// <summary>The shortest step: a new backup is due once the newest is this old.</summary>
    public TimeSpan Finest => Tiers.Min(tier => tier.Every);

    /// <summary>The moments among <paramref name="moments"/> (UTC) to keep at <paramref name="now"/>.</summary>
    public IReadOnlySet<DateTime> Keep(IReadOnlyCollection<DateTime> moments, DateTime now)
    {
        var kept = new HashSet<DateTime>(moments.Where(moment => moment > now));
        if (moments.Count > 0)
            kept.Add(moments.Max());
        foreach (var tier in Tiers)
        {
            var newestPerSlot = moments
                .Where(moment => moment <= now && now - moment < tier.For)
                .GroupBy(moment => moment.Ticks / tier.Every.Ticks)
                .Select(slot => slot.Max());
            kept.UnionWith(newestPerSlot);
        }
        return kept;
    }
}
