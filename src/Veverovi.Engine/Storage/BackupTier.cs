namespace Veverovi.Engine.Storage;

/// <summary>One step of the backup spacing: at most one backup per <see cref="Every"/> is kept while it is younger than <see cref="For"/>.</summary>
public readonly record struct BackupTier(TimeSpan Every, TimeSpan For);
