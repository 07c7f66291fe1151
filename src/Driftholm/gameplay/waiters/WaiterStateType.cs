/// <summary>
/// Names the waiter's states; only LookingForJob counts as free for dispatch.
/// </summary>
public enum WaiterStateType
{
    Idle = 0,
    LookingForJob = 1,
    FulfillOrder = 2,
}
