namespace Veverovi.Game.Platform;

/// <summary>One reminder waiting for its moment: the texts shown, the channel it belongs to and when it is due (UTC).</summary>
public sealed record ScheduledReminder(string title, string body, string group, string smallIcon, string largeIcon, DateTime deliveryUtc);
