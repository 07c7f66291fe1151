using Driftholm.Platform;

namespace Core.StateMachine;

/// <summary>Relays frames and physics steps to every running state manager, in the order they started.</summary>
public class StateMachineUpdater : Component
{
    public event Action? OnUpdate;

    public event Action? OnPhysicsUpdate;

    protected override void Update() => OnUpdate?.Invoke();

    protected override void FixedUpdate() => OnPhysicsUpdate?.Invoke();
}
