/*
 * Drives the fishing mini-game: Awake builds the state machine, OnEnable attaches the listeners,
 * and Start handles the saved town and fills the water with spots. A fishing signal sends the
 * machine to Ready, and the exit of the controls canvas sends it back to Inactive. The states
 * receive this component, whose public methods switch state, spend tickets and settle a catch.
 * Experience, tickets and the running flag live in the injected managers, so Construct has to run
 * before the rest.
 */
using System.Numerics;
using Core.Configs;
using Core.Numbers;
using Core.StateMachine;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Physics;
using Driftholm.Platform.Signals;
using OrvaneFramework.Data;
using OrvaneFramework.Managers;
using OrvaneFramework.Managers.Gameplay;
using OrvaneFramework.Managers.Gameplay.Implementation;
using OrvaneFramework.Signals.Gameplay.Machines;

/// <summary>
/// The fishing mini-game of the town: five states on physics steps, one ticket per catch attempt, coins and a catch
/// on a hit, experience on hit and miss. It also unlocks fishing when the second machine reaches its fifth level.
/// </summary>
public class FishingMinigames : Component
{
    public const string UnlockMachineId = "P2";
    /// <summary>
    /// Compared in two ways: a live upgrade must land exactly on this level, while a restored town
    /// may be at it or above.
    /// </summary>
    public const int UnlockMachineLevel = 5;
    /// <summary>
    /// Counts spots, not fish. Each spot shows one to three shadows, so six spots give 6 to 18 with
    /// a template of three fish.
    /// </summary>
    private const int FishSchoolSize = 6;

    /// <summary>A shape that covers almost none of its box must not hang the frame.</summary>
    public const int MaxPositionTries = 1000;

    private static readonly Action NoAction = () => { };

    public ResourceData coinResource = null!;
    public Fisherman fisherman = null!;
    public FishingMiniGameCanvas fishingMiniGameCanvas = null!;
    public FishingControlsCanvas fishingControlsCanvas = null!;
    public FishingRewardCanvas fishingRewardCanvas = null!;
    public Collider2D? fishingArea;
    public ParticleBurst? sleepFx;

    private SignalBus _signalBus = null!;
    private DiContainer _diContainer = null!;
    private FishingStateManager _fishingStateManager = null!;
    private FishingManager _fishingManager = null!;
    private FishermanStateManager _fishermanStateManager = null!;
    private ResourcesManager _resourcesManager = null!;
    private FishingTicketsManager _fishingTicketsManager = null!;
    private LevelStateManager _levelStateManager = null!;
    private StateMachineRunner<FishingStateManager, FishingStateType> _stateRunner = null!;
    private FeatureManager _featureManager = null!;

    /// <summary>
    /// These delegates are created on the first OnEnable and kept, so OnDisable hands back the very
    /// instances that were subscribed, however often the component is switched on and off.
    /// </summary>
    private Action<MachineUpgraded>? _onMachineUpgraded;
    private Action? _onInvokeMiniGame;
    private Action? _onExitRequested;

    public Fisherman Fisherman => fisherman;

    public FishingControlsCanvas Controls => fishingControlsCanvas;

    public FishingMiniGameCanvas MiniGame => fishingMiniGameCanvas;

    /// <summary>
    /// Reads Inactive while the state manager has no current state yet.
    /// </summary>
    public FishingStateType CurrentState => _fishingStateManager.CurrentState?.StateType ?? FishingStateType.Inactive;

    public void Construct(
        DiContainer diContainer,
        FishingStateManager fishingStateManager,
        SignalBus signalBus,
        FishingManager fishingManager,
        FishermanStateManager fishermanStateManager,
        ResourcesManager resourcesManager,
        FishingTicketsManager fishingTicketsManager,
        LevelStateManager levelStateManager,
        FeatureManager featureManager)
    {
        _diContainer = diContainer;
        _fishingStateManager = fishingStateManager;
        _signalBus = signalBus;
        _fishingManager = fishingManager;
        _fishermanStateManager = fishermanStateManager;
        _resourcesManager = resourcesManager;
        _fishingTicketsManager = fishingTicketsManager;
        _levelStateManager = levelStateManager;
        _featureManager = featureManager;
    }

    public void SetInactive() => _fishingStateManager.SwitchState(FishingStateType.Inactive);

    public void SetReady() => _fishingStateManager.SwitchState(FishingStateType.Ready);

    public void SetCasting() => _fishingStateManager.SwitchState(FishingStateType.Casting);

    public void SetWaiting() => _fishingStateManager.SwitchState(FishingStateType.Waiting);

    public void SetCatch() => _fishingStateManager.SwitchState(FishingStateType.Catch);

    /// <summary>
    /// With no ticket left, SubtractTickets takes nothing and returns false; that answer is not
    /// passed on to the caller.
    /// </summary>
    public void UseFishingTicket() => _fishingTicketsManager.SubtractTickets(1);

    public void CatchResultSuccess()
    {
        var rewards = Configuration.Fishing.FishingRewards!;
        // Coins scale with the town's average income. With an income of 100, a multiplier of 3 and
        // a drawn bonus of 0.2, the base is 300 and the bonus adds 60, which makes 360.
        var cash = _levelStateManager.CalculateAverageIncome() * (BigDouble)rewards.CoinRewardMultiplier;
        var bonus = Runtime.Random.Range(0f, rewards.CoinRewardBonusMultiplier);
        cash += cash * (BigDouble)bonus;
        // The catch is drawn before experience is added, because GetRandomFish uses the current
        // level row. Drawn afterwards, a catch that causes a level-up would come from the next
        // level's list.
        var item = _fishingManager.GetRandomFish();
        _resourcesManager.CollectResources(coinResource, cash);
        _resourcesManager.CollectResources(item.resource!, BigDouble.One);
        var experience = AddFishermanExperience();
        _signalBus.Fire(new FishingItemCatchSignal(item, cash));
        fishingRewardCanvas.InitializeCanvas(NoAction);
        // Everything is credited by now; the canvas receives the same amounts only to show them.
        fishingRewardCanvas.successCanvas.ShowReward(item, cash, experience);
    }

    public void CatchResultFail()
    {
        // A miss earns the same experience as a hit, but no coins and no resource, and the ticket
        // is not given back here.
        var experience = AddFishermanExperience();
        _signalBus.Fire(new FishingFailedSignal());
        fishingRewardCanvas.InitializeCanvas(NoAction);
        fishingRewardCanvas.failCanvas.ShowFailed(experience);
    }

    /// <summary>The gain comes from the level before it; a level-up is a higher row after it.</summary>
    public int AddFishermanExperience()
    {
        var row = _fishingManager.FishermanData!;
        var gain = row.FishermanExperiancePerFishing;
        var level = row.FishermanLevel;
        _fishermanStateManager.AddExperience(gain);
        // FishermanData looks the row up again by the new total, so this read can differ from the
        // first one. With a threshold at 100, going from 95 to 105 fires the signal. It fires once
        // even if the gain crosses several levels, and not at all on the top row.
        if ((_fishingManager.FishermanData?.FishermanLevel ?? level) > level) _signalBus.Fire(new FishermanLevelUpSignal());
        return gain;
    }

    public void SpawnFishSchool()
    {
        for (var i = 0; i < FishSchoolSize; i++)
        {
            // Each position is drawn on its own, with no minimum distance, so spots may overlap.
            var position = GetRandomPositionInCollider();
            _fishingManager.SpawnItem(new Vector3(position, 0f))?.Initialize();
        }
    }

    public Vector2 GetRandomPositionInCollider()
    {
        if (fishingArea is null)
        {
            // Without a collider the error is logged and the spot goes to the origin, so the town
            // still loads.
            Runtime.Log.Error("FishingMinigames::GetRandomPositionInCollider fishing area collider is not set or not found");
            return Vector2.Zero;
        }
        var bounds = fishingArea.Bounds;
        var random = Runtime.Random;
        for (var i = 0; i < MaxPositionTries; i++)
        {
            // Draws a point in the bounding box and keeps the first one inside the shape, which
            // spreads spots evenly over an irregular area. A shape that fills a quarter of its box
            // needs four tries on average.
            var point = new Vector2(random.Range(bounds.Min.X, bounds.Max.X), random.Range(bounds.Min.Y, bounds.Max.Y));
            if (fishingArea.OverlapPoint(point)) return point;
        }
        // This is the centre of the box, which for a bent or hollow shape can lie outside the
        // water area.
        var centre = (bounds.Min + bounds.Max) / 2f;
        Runtime.Log.Error($"FishingMinigames::GetRandomPositionInCollider no point found in the fishing area after {MaxPositionTries} tries; using its centre");
        return centre;
    }

    public void PlaySleepFx() => sleepFx?.Play();

    public void StopSleepFx() => sleepFx?.Stop();

    public void SetMiniGameStatus(bool status) => _fishingManager.FishingMiniGameInProgress = status;

    public void UnlockMiniGame() => _featureManager.EnableFisherman();

    public void OnInvokeMiniGame() => SetReady();

    public void OnMachineUpgraded(MachineUpgraded data)
    {
        // Only the upgrade that reaches level 5 counts; a signal for level 6 does nothing. Towns
        // already past that level are handled by UnlockForRestoredTown.
        if (string.Equals(data.Id, UnlockMachineId, StringComparison.Ordinal) && data.Level == UnlockMachineLevel) _featureManager.EnableFisherman();
    }

    public void OnExitRequested()
    {
        // The switch to Inactive comes before the signal, so listeners hear of the end after the
        // machine was told to stop.
        SetInactive();
        _signalBus.Fire(new FinishFishingMiniGameSignal());
    }

    protected override void Awake()
    {
        _stateRunner = new StateMachineRunner<FishingStateManager, FishingStateType>(_fishingStateManager, _diContainer);
        var manager = _stateRunner.StateManager;
        // Each state is paired with its own type here; a new state type needs an entry before a
        // method can switch to it.
        State<FishingStateType>[] states =
        [
            new FishingInactiveState(manager, FishingStateType.Inactive, this),
            new FishingReadyState(manager, FishingStateType.Ready, this),
            new FishingCastingState(manager, FishingStateType.Casting, this),
            new FishingWaitingState(manager, FishingStateType.Waiting, this),
            new FishingCatchState(manager, FishingStateType.Catch, this),
        ];
        _stateRunner.Initialize(states, FishingStateType.Inactive, switchState: true);
    }

    protected override void OnEnable()
    {
        _signalBus.Subscribe(_onMachineUpgraded ??= OnMachineUpgraded);
        _signalBus.Subscribe<InvokeFishingMiniGameSignal>(_onInvokeMiniGame ??= OnInvokeMiniGame);
        fishingControlsCanvas.OnExit += _onExitRequested ??= OnExitRequested;
    }

    protected override void OnDisable()
    {
        _signalBus.Unsubscribe(_onMachineUpgraded!);
        _signalBus.Unsubscribe<InvokeFishingMiniGameSignal>(_onInvokeMiniGame!);
        fishingControlsCanvas.OnExit -= _onExitRequested;
    }

    protected override void Start()
    {
        // Reads the machine's saved level, so the town's state must be restored before Start runs.
        UnlockForRestoredTown();
        SpawnFishSchool();
    }

    /// <summary>
    /// Saves made before fishing could unlock can hold the second machine at its fifth level or above already; such a
    /// town gets fishing once, as a live upgrade to that level would have given it.
    /// </summary>
    private void UnlockForRestoredTown()
    {
        // Leaves early when fishing is already enabled, and asks for a level only if the machine
        // is unlocked. A saved level of 7 unlocks fishing here, while 4 waits for the live
        // upgrade.
        if (_featureManager.FishermanEnabled || !_levelStateManager.IsMachineUnlocked(UnlockMachineId)) return;
        if (_levelStateManager.GetMachineLevel(UnlockMachineId) >= UnlockMachineLevel) _featureManager.EnableFisherman();
    }
}
