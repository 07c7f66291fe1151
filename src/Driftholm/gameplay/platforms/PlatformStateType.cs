/// <summary>
/// Keys the states Platform registers; Locked is the initial one.
/// </summary>
public enum PlatformStateType
{
    Locked = 0,
    ReadyToBuild = 1,
    Built = 2,
}
