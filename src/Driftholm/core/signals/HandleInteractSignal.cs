namespace Core.Signals.Gameplay;

/// <summary>The joystick was pressed or released.</summary>
public sealed class HandleInteractSignal
{
    /// <summary>True on press, false on release.</summary>
    public bool IsInteract;
}
