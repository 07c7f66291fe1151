/*
 * Carries the session's shared data and the scene's views for the Description state, with no
 * entering or leaving step of its own.
 */
using Core.StateMachine;

public class SessionDescriptionState : State<SessionStateType>
{
    private readonly SharedData _sharedData;
    private IGameplayViews _gameplayViewManager = null!;

    public SessionDescriptionState(IStateManager<SessionStateType> stateManager, SessionStateType stateType, SharedData sharedData)
        : base(stateManager, stateType)
    {
        _sharedData = sharedData;
    }

    public SharedData SharedData => _sharedData;

    /// <summary>
    /// Until this has run, GameplayViewManager returns null despite its non-nullable type.
    /// </summary>
    public void Construct(IGameplayViews gameplayViewManager) => _gameplayViewManager = gameplayViewManager;

    public IGameplayViews GameplayViewManager => _gameplayViewManager;

    public void SetupView()
    {
    }

    public void StartGame()
    {
    }

    public void ExitGame()
    {
    }
}
