using Core.StateMachine;
using Core.UI.Views;

public abstract class SessionResultState : State<SessionStateType>
{
    private readonly SharedData _sharedData;

    protected SessionResultState(IStateManager<SessionStateType> stateManager, SessionStateType stateType, SharedData sharedData)
        : base(stateManager, stateType)
    {
        _sharedData = sharedData;
    }

    public SharedData SharedData => _sharedData;

    public GameplayViewManager GameplayViewManager { get; private set; } = null!;

    public void Construct(GameplayViewManager gameplayViewManager) => GameplayViewManager = gameplayViewManager;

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
