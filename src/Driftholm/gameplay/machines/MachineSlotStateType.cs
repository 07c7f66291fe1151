/// <summary>
/// Stages of a slot: it starts Locked, and only Occupied accepts taps.
/// </summary>
public enum MachineSlotStateType
{
    Locked = 0,
    Idle = 1,
    Occupied = 2,
}
