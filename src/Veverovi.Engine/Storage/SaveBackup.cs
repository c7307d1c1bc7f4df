namespace Veverovi.Engine.Storage;

/// <summary>One file of the backups folder: when it was taken (UTC) and where it lies.</summary>
public sealed record SaveBackup(DateTime Moment, string Path);
