using Core.StateMachine;

/// <summary>The box opens; counted in physics steps so that it lasts the same at any frame rate.</summary>
public class MachineUnlockingState : MachineBaseState, IPhysicsUpdateableState
{
    public const float AnimationDuration = 0.5f;

    private float _currentTimer;

    public MachineUnlockingState(IStateManager<MachineStateType> stateManager, MachineStateType stateType, Machine machine)
        : base(stateManager, stateType, machine)
    {
    }

    public override void OnEnter()
    {
        _currentTimer = 0f;
        Machine.ShowOpeningBox();
    }

    public void OnPhysicsUpdate()
    {
        _currentTimer += Machine.Runtime.Time.DeltaTime;
        if (_currentTimer >= AnimationDuration) StateManager.SwitchState(MachineStateType.Idle);
    }
}
