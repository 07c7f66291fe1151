using System.Numerics;

namespace Core.Signals.Gameplay;

/// <summary>The joystick handle moved or was released.</summary>
public sealed class HandleMoveSignal
{
    /// <summary>The handle's output.</summary>
    public Vector2 HandleDirection;
}
