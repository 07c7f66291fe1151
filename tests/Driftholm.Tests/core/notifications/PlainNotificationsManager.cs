using Core.Managers.Notifications;

namespace Driftholm.Tests.Core.Notifications;

/// <summary>The notification service with no notifications of its own.</summary>
public sealed class PlainNotificationsManager : NotificationsManager
{
}
