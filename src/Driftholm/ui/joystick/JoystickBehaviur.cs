namespace OrvaneFramework.Gameplay.Data;

/// <summary>How a joystick starts, ends and shows itself.</summary>
public sealed class JoystickBehaviur
{
    public PointerStartBehaviour pointerStartBehaviour;
    public PointerEndBehaviour pointerEndBehaviour;
    public JoystickMode joystickMode;
}
