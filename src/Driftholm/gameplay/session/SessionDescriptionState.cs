using Core.StateMachine;
using Core.UI.Views;

public class SessionDescriptionState : State<SessionStateType>
{
    private readonly SharedData _sharedData;
    private GameplayViewManager _gameplayViewManager = null!;

    public SessionDescriptionState(IStateManager<SessionStateType> stateManager, SessionStateType stateType, SharedData sharedData)
        : base(stateManager, stateType)
    {
        _sharedData = sharedData;
    }

    public SharedData SharedData => _sharedData;

    public void Construct(GameplayViewManager gameplayViewManager) => _gameplayViewManager = gameplayViewManager;

    public GameplayViewManager GameplayViewManager => _gameplayViewManager;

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
