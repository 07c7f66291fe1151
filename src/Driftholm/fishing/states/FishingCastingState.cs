using Core.StateMachine;

/// <summary>The throw, counted in physics steps so that it lasts the same at any frame rate.</summary>
public class FishingCastingState : FishingBaseState, IPhysicsUpdateableState
{
    public const float AnimationDuration = 2.0f;

    private float _animationProgress;

    public FishingCastingState(IStateManager<FishingStateType> stateManager, FishingStateType stateType, FishingMinigames manager)
        : base(stateManager, stateType, manager)
    {
    }

    public override void OnEnter()
    {
        _animationProgress = 0f;
        base.OnEnter();
        Manager.Fisherman.PlayThrowAnimation();
    }

    public void OnPhysicsUpdate()
    {
        if (_animationProgress <= AnimationDuration) _animationProgress += Manager.Runtime.Time.DeltaTime;
        else Manager.SetWaiting();
    }
}
