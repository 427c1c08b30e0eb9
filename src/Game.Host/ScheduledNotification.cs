namespace Game.Host;

/// <summary>A local notification the game asked for.</summary>
public sealed record ScheduledNotification(string Title, string Message, long TimeMillis, bool RepeatDaily);
