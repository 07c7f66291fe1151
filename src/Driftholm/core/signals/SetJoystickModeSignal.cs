using OrvaneFramework.Gameplay.Data;

namespace Core.Signals.Gameplay;

/// <summary>Changes how the joysticks start, end and show themselves.</summary>
public sealed class SetJoystickModeSignal
{
    public JoystickBehaviur JoystickBehaviour = null!;
}
