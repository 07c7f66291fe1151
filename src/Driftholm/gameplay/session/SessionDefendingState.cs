using Core.StateMachine;

/// <summary>The state registered for Playing: shows the HUD and offers the away income on entering.</summary>
public class SessionDefendingState : SessionPlayingState, IUpdateableState
{
    private bool _gameStateReady;

    public SessionDefendingState(IStateManager<SessionStateType> stateManager, SessionStateType stateType, SharedData sharedData)
        : base(stateManager, stateType, sharedData)
    {
    }

    /// <summary>True from entering Playing to leaving it.</summary>
    public bool IsGameStateReady => _gameStateReady;

    public override void OnEnter()
    {
        base.OnEnter();
        _gameStateReady = true;
        GameplayViewManager.SwitchInView<IGameView>(false);
        AwayIncomeManager.CheckPendingAwayTime();
    }

    public override void OnExit()
    {
        _gameStateReady = false;
        IsTouching = false;
        base.OnExit();
    }

    public void OnUpdate()
    {
    }

    public void HandleGameLost()
    {
        _gameStateReady = false;
        PauseGamePlay();
        StateManager.SwitchState(SessionStateType.Lose);
    }

    public void RecordGameResult()
    {
    }
}
