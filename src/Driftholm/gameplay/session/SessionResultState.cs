/*
 * Common base for the session's result states, which carries the shared data and the gameplay
 * views for them.
 */
using Core.StateMachine;

public abstract class SessionResultState : State<SessionStateType>
{
    private readonly SharedData _sharedData;

    protected SessionResultState(IStateManager<SessionStateType> stateManager, SessionStateType stateType, SharedData sharedData)
        : base(stateManager, stateType)
    {
        _sharedData = sharedData;
    }

    public SharedData SharedData => _sharedData;

    /// <summary>
    /// Null until Construct has run, in spite of its non-nullable type, so Construct must come
    /// before any read.
    /// </summary>
    public IGameplayViews GameplayViewManager { get; private set; } = null!;

    public void Construct(IGameplayViews gameplayViewManager) => GameplayViewManager = gameplayViewManager;

    public void SetupView()
    {
    }

    public void MultiplyReward()
    {
    }

    public void ClaimReward()
    {
    }

    public void DuplicateReward()
    {
    }
}
