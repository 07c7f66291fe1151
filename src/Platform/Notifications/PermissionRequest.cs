namespace Driftholm.Platform.Notifications;

/// <summary>A request for permission to post notifications; its status is polled until it is no longer pending.</summary>
public sealed class PermissionRequest
{
    public PermissionStatus Status { get; internal set; } = PermissionStatus.RequestPending;
}
