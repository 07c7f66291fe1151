namespace Core.Managers.Notifications;

/// <summary>One local notification, whatever the platform underneath.</summary>
public interface IGameNotification
{
    int? Id { get; set; }

    string? Title { get; set; }

    string? Body { get; set; }

    string? Subtitle { get; set; }

    string? Data { get; set; }

    /// <summary>The channel the notification is delivered on.</summary>
    string? Group { get; set; }

    int? BadgeNumber { get; set; }

    bool ShouldAutoCancel { get; set; }

    /// <summary>Local time of delivery.</summary>
    DateTime? DeliveryTime { get; set; }

    /// <summary>Handed to the platform already.</summary>
    bool Scheduled { get; }

    string? SmallIcon { get; set; }

    string? LargeIcon { get; set; }
}
