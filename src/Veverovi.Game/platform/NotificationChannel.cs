namespace Veverovi.Game.Platform;

/// <summary>How the game's reminders are presented; registered once with the notification service.</summary>
public sealed record NotificationChannel(string id, string name, string description, bool showsBadge, bool lights, bool vibrates, bool highPriority);
