/*
 * Selects how InputAction.Update turns value changes into phases.
 */
namespace Core.Input;

public enum InputActionType
{
    Value,
    Button,
    PassThrough,
}
