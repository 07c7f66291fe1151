namespace Driftholm.Platform.Notifications;

/// <summary>A channel that notifications are sent on, as the notification centre registers it.</summary>
/// <param name="Importance">0 none, 2 low (no sound), 3 default, 4 high (pops up).</param>
/// <param name="LockScreenVisibility">-1 secret, 0 private, 1 public.</param>
public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    int Importance,
    bool CanBypassDoNotDisturb,
    bool CanShowBadge,
    bool EnableLights,
    bool EnableVibration,
    int LockScreenVisibility,
    long[]? VibrationPattern);
