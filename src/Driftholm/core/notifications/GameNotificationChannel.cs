/*
 * Describes one notification channel as plain values that stay fixed once constructed. The
 * manager's Initialize copies them into the platform's channel record, casting both enums to their
 * numbers. A default value of the struct skips the constructors and so has null texts, style None
 * and privacy Private.
 */
namespace Core.Managers.Notifications;

/// <summary>A channel to register with the platform when the notifications manager starts.</summary>
public readonly struct GameNotificationChannel
{
    public readonly string Id;
    public readonly string Name;
    public readonly string Description;
    public readonly bool ShowsBadge;
    public readonly bool ShowLights;
    public readonly bool Vibrates;
    public readonly bool HighPriority;
    public readonly NotificationStyle Style;
    public readonly PrivacyMode Privacy;
    public readonly int[]? VibrationPattern;

    /// <summary>
    /// Gives the usual settings: a pop-up with badge and vibration, shown in public, without
    /// lights, high priority or a vibration pattern of its own.
    /// </summary>
    public GameNotificationChannel(string id, string name, string description)
    {
        Id = id;
        Name = name;
        Description = description;
        ShowsBadge = true;
        ShowLights = false;
        Vibrates = true;
        HighPriority = false;
        Style = NotificationStyle.Popup;
        Privacy = PrivacyMode.Public;
        VibrationPattern = null;
    }

    public GameNotificationChannel(
        string id,
        string name,
        string description,
        NotificationStyle style,
        bool showsBadge,
        bool showLights,
        bool vibrates,
        bool highPriority,
        PrivacyMode privacy,
        long[]? vibrationPattern)
    {
        Id = id;
        Name = name;
        Description = description;
        ShowsBadge = showsBadge;
        ShowLights = showLights;
        Vibrates = vibrates;
        HighPriority = highPriority;
        Style = style;
        Privacy = privacy;
        // Copies into a new array, so later changes to the caller's array have no effect here.
        // Entries must fit an int; Initialize widens them to long again.
        VibrationPattern = vibrationPattern is null ? null : Array.ConvertAll(vibrationPattern, static value => (int)value);
    }

    /// <summary>The numbers are the platform's channel importance.</summary>
    public enum NotificationStyle
    {
        /// <summary>
        /// Cast straight to int on registration, so renumbering a member changes what the platform
        /// receives.
        /// </summary>
        None = 0,
        NoSound = 2,
        Default = 3,
        Popup = 4,
    }

    /// <summary>The numbers are the platform's lock-screen visibility.</summary>
    public enum PrivacyMode
    {
        Secret = -1,
        Private = 0,
        Public = 1,
    }
}
