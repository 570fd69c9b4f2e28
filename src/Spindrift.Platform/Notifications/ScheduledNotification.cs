namespace Spindrift.Platform.Notifications;

/// <summary>A reminder waiting for its time; title and text are text keys of the game.</summary>
public sealed record ScheduledNotification(
    int Id,
    string Channel,
    string Title,
    string Text,
    DateTimeOffset FireAt,
    string SmallIcon
);
