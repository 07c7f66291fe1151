using Driftholm.Platform;

namespace OrvaneFramework.Gameplay.UI;

/// <summary>Turns the joystick on and off as a whole.</summary>
public sealed class VirtualJoystickController : Component
{
    public VirtualJoystickHandler virtualJoystick = null!;

    public void EnableJoystick() => virtualJoystick.GameObject.SetActive(true);

    public void DisableJoystick() => virtualJoystick.GameObject.SetActive(false);
}
