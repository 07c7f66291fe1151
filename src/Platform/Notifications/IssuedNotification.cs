namespace Driftholm.Platform.Notifications;

/// <summary>A notification as the centre holds it: its id, the channel it went out on and its record.</summary>
public sealed record IssuedNotification(int Id, string Channel, Notification Notification);
