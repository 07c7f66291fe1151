/*
 * Base for a state in which the game runs: it follows the primary touch between entering and
 * leaving, and freezes time for the pause menu. Construct supplies the services and must come
 * first, because Initialize looks up the views through them and OnEnter subscribes to their input
 * events. IsPaused links the two halves, since touch events are ignored while it is set.
 */
using System.Numerics;
using Core.Managers;
using Core.Managers.Audio;
using Core.StateMachine;
using Driftholm.Platform;
using Driftholm.Platform.Injection;
using OrvaneFramework.Managers;

/// <summary>The running session: the HUD is shown and touches are followed; pausing stops game time.</summary>
public abstract class SessionPlayingState : State<SessionStateType>
{
    public IPauseView? PauseView;
    public IGameView? GameView;
    public ILostView? LostView;
    public SharedData SharedData;
    public SessionScreenShakeModule? ScreenShakeModule;
    public bool IsTouching;
    public bool IsPaused;
    public bool GameStateReady;
    public Vector2 CurrentTouchPosition;
    public InputManager InputManager = null!;
    public IGameplayViews GameplayViewManager = null!;
    public SessionSettings Settings = null!;
    public AudioManager AudioManager = null!;
    public AwayIncomeManager AwayIncomeManager = null!;

    /// <summary>
    /// Created once in the constructor and reused, so entering, leaving and opening the menu build
    /// no new delegates.
    /// </summary>
    private readonly Action<Vector2, float> _onTouchStarted;
    private readonly Action<Vector2, float> _onTouchEnded;
    private readonly Action _hidePauseMenu;
    private readonly Action _exitGame;
    /// <summary>
    /// Filled by the container through the attribute, not through Construct; pausing and resuming
    /// need it.
    /// </summary>
    [Inject] private Runtime _runtime = null!;
    private IApplicationQuit? _applicationQuit;

    protected SessionPlayingState(IStateManager<SessionStateType> stateManager, SessionStateType stateType, SharedData sharedData)
        : base(stateManager, stateType)
    {
        SharedData = sharedData;
        _onTouchStarted = OnTouchStarted;
        _onTouchEnded = OnTouchEnded;
        _hidePauseMenu = HidePauseMenu;
        _exitGame = ExitGame;
    }

    public void Construct(
        InputManager inputManager,
        IGameplayViews gameplayViewManager,
        SessionSettings settings,
        AudioManager audioManager,
        AwayIncomeManager awayIncomeManager)
    {
        InputManager = inputManager;
        GameplayViewManager = gameplayViewManager;
        Settings = settings;
        AudioManager = audioManager;
        AwayIncomeManager = awayIncomeManager;
    }

    /// <summary>The exit of the pause menu; without one the exit only leaves the session running.</summary>
    public IApplicationQuit? ApplicationQuit
    {
        get => _applicationQuit;
        set => _applicationQuit = value;
    }

    /// <summary>
    /// A view the scene lacks stays null, so uses of these fields must allow for it.
    /// </summary>
    public override void Initialize()
    {
        PauseView = GameplayViewManager.GetView<IPauseView>();
        GameView = GameplayViewManager.GetView<IGameView>();
        LostView = GameplayViewManager.GetView<ILostView>();
    }

    public override void OnEnter()
    {
        InputManager.OnPrimaryTouchStarted += _onTouchStarted;
        InputManager.OnPrimaryTouchEnded += _onTouchEnded;
    }

    /// <summary>
    /// Undoes the subscriptions of OnEnter; an override must call the base, or touches would still
    /// be followed after the state ends.
    /// </summary>
    public override void OnExit()
    {
        InputManager.OnPrimaryTouchStarted -= _onTouchStarted;
        InputManager.OnPrimaryTouchEnded -= _onTouchEnded;
    }

    public void PauseGamePlay()
    {
        if (IsPaused) return;
        IsPaused = true;
        _runtime.Time.TimeScale = 0f;
    }

    public void UnPauseGamePlay()
    {
        // Acts only after PauseGamePlay, so a stray call leaves the time scale alone.
        if (!IsPaused) return;
        IsPaused = false;
        _runtime.Time.TimeScale = 1f;
    }

    public void ShowPauseMenu()
    {
        PauseGamePlay();
        // Cleared by hand because a release is ignored while paused: a finger held as the menu
        // opens and lifted before it closes would otherwise still count as touching afterwards.
        IsTouching = false;
        PauseView?.BindContinue(_hidePauseMenu);
        PauseView?.BindExit(_exitGame);
        GameplayViewManager.SwitchInView<IPauseView>(false);
    }

    public void HidePauseMenu()
    {
        GameplayViewManager.SwitchOutView<IPauseView>(false);
        UnPauseGamePlay();
    }

    /// <summary>
    /// Ends in the quit service, not in a switch to Exit, so no lobby opens from here.
    /// </summary>
    public void ExitGame() => MinimizeGame();

    /// <summary>On the desktop there is no background to move to: the game quits.</summary>
    public void MinimizeGame() => _applicationQuit?.Quit();

    public void StopInput() => IsTouching = false;

    public void StartSwipingWand() => IsTouching = true;

    public void StopSwipingWand() => IsTouching = false;

    public void SwipeWand()
    {
    }

    public void UpdateCurrentPosition()
    {
    }

    private void OnTouchStarted(Vector2 position, float time)
    {
        if (!IsPaused) IsTouching = true;
    }

    private void OnTouchEnded(Vector2 position, float time)
    {
        if (!IsPaused) IsTouching = false;
    }
}
