/// <summary>
/// Stages of a stand; MachineManager picks Idle for new orders and OrderReady for delivery.
/// </summary>
public enum MachineStateType
{
    Locked = 0,
    Unlocking = 1,
    Idle = 2,
    Reserved = 3,
    OrderReady = 4,
    Working = 5,
}
