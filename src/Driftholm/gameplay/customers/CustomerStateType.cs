/*
 * Keys by which the customer states name their successor when switching.
 */
namespace OrvaneFramework.Managers.Gameplay.Implementation;

public enum CustomerStateType
{
    Awake = 0,
    Start = 1,
    Move = 2,
    Ordering = 3,
    Pending = 4,
    OrderReceived = 5,
}
