/// <summary>
/// Keys by which the fishing states are registered and switched.
/// </summary>
public enum FishingStateType
{
    Inactive = 0,
    Ready = 1,
    Casting = 2,
    Waiting = 3,
    Catch = 4,
}
