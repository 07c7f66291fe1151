/*
 * A request starts as RequestPending; an answer makes it Allowed or Denied.
 */
namespace Driftholm.Platform.Notifications;

public enum PermissionStatus
{
    RequestPending,
    Allowed,
    Denied,
}
