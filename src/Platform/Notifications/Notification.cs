namespace Driftholm.Platform.Notifications;

/// <summary>
/// The notification centre's record of one notification. A value: the centre keeps its own copy of what it is
/// sent, so changing a record after sending it changes nothing that is scheduled.
/// </summary>
public struct Notification
{
    /// <summary>The badge number that means no badge.</summary>
    public const int NoNumber = -1;

    public Notification()
    {
    }

    public string? Title { get; set; }

    public string? Text { get; set; }

    public string? SmallIcon { get; set; }

    public string? LargeIcon { get; set; }

    /// <summary>Local time at which the notification is shown.</summary>
    public DateTime FireTime { get; set; }

    /// <summary>Badge number; <see cref="NoNumber"/> for none.</summary>
    public int Number { get; set; } = NoNumber;

    public bool ShouldAutoCancel { get; set; }

    /// <summary>Text handed back to the application when the player opens it from this notification.</summary>
    public string? IntentData { get; set; }
}
