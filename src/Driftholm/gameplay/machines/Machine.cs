/*
 * Drives one stand through a state machine and swaps its closed box for the working picture. Awake
 * builds the states without entering one; the slot then calls Initialize and Configure, which
 * picks Idle or Locked. A tap on a locked stand records it as open and starts the unlocking, while
 * the Set methods request the other states. Work runs on the progress panel's timer, whose
 * callback makes the order ready and then tells whoever started the work.
 */
using Core.StateMachine;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Physics;

/// <summary>
/// One stand of a machine slot: a closed box until tapped, then it opens, idles, is reserved by a waiter,
/// works for the machine's production time and hands the item over.
/// </summary>
public class Machine : Component, ITapHandler
{
    private const string BoxIdleAnimation = "Idle";
    private const string BoxOpenAnimation = "End";

    /// <summary>Where the waiter stands to use this stand.</summary>
    public Transform waiterPoint = null!;

    /// <summary>The working stand's picture.</summary>
    public SpriteRenderer? standSprite;

    /// <summary>Receives the tap that opens a locked stand.</summary>
    public Collider2D? boxCollider;

    /// <summary>The closed box: "Idle" (closed, looping) and "End" (opening, once).</summary>
    public SkeletonAnimation? boxAnimation;

    /// <summary>The production progress bar.</summary>
    public IMachineWorkingPanel machineWorkingCanvas = null!;

    private Action? _onUnlockSlot;
    private DiContainer _diContainer = null!;
    private LevelStateManager _levelStateManager = null!;
    private StateMachineRunner<MachineStateManager, MachineStateType>? _stateRunner;
    private MachineStateManager _machineStateManager = null!;
    private GlobalUpgradesManager _globalUpgradesManager = null!;
    private MachineSlot _slot = null!;
    /// <summary>
    /// Belongs to the current work cycle only: SetWorking stores it and OnWorkCompleted clears it.
    /// </summary>
    private Action? _onWorkEnd;
    private Action _onWorkCompleted = null!;

    /// <summary>
    /// Also reads Locked before any state is entered, so this value alone can't tell a locked stand
    /// from an unconfigured one.
    /// </summary>
    public MachineStateType CurrentState => _machineStateManager.CurrentState?.StateType ?? MachineStateType.Locked;

    public Transform WaiterPoint => waiterPoint;

    /// <summary>
    /// Only stored by this class; Initialize sets it, and code in the same assembly may replace it.
    /// </summary>
    public Action? OnUnlockSlot
    {
        get => _onUnlockSlot;
        internal set => _onUnlockSlot = value;
    }

    public MachineSlot Slot
    {
        get => _slot;
        internal set => _slot = value;
    }

    public void Construct(
        DiContainer diContainer,
        MachineStateManager machineStateManager,
        GlobalUpgradesManager globalUpgradesManager,
        LevelStateManager levelStateManager)
    {
        _diContainer = diContainer;
        _machineStateManager = machineStateManager;
        _globalUpgradesManager = globalUpgradesManager;
        _levelStateManager = levelStateManager;
    }

    protected override void Awake()
    {
        _onWorkCompleted = OnWorkCompleted;
        // No state until the slot configures the stand.
        _stateRunner = StateMachineRunner<MachineStateManager, MachineStateType>.Start(_machineStateManager, _diContainer, manager =>
            [
                new MachineLockedState(manager, MachineStateType.Locked, this),
                new MachineUnlockingState(manager, MachineStateType.Unlocking, this),
                new MachineIdleState(manager, MachineStateType.Idle, this) { isFirstIdle = true },
                new MachineReservedState(manager, MachineStateType.Reserved, this),
                new MachineWorkingState(manager, MachineStateType.Working, this),
                new MachineOrderReadyState(manager, MachineStateType.OrderReady, this),
            ], MachineStateType.Locked, false);
    }

    /// <summary>
    /// Must run before Configure, OnTap and SetWorking, which all read the slot's id.
    /// </summary>
    public void Initialize(MachineSlot slot, Action onUnlockSlot)
    {
        _slot = slot;
        _onUnlockSlot = onUnlockSlot;
    }

    /// <summary>Position among the stands of the slot's container.</summary>
    public int StandIndex => Transform.GetSiblingIndex();

    public void Configure(bool forceUnlock)
    {
        // A forced unlock goes to Idle without recording the stand as open. Otherwise the saved
        // index decides, and since that is the sibling position, reordering the stands changes
        // which one a save opens.
        if (forceUnlock || _levelStateManager.IsMachineSlotUnlocked(_slot.Id, StandIndex)) SetIdle();
        else SetLocked();
    }

    public void SetIdle() => _machineStateManager.SwitchState(MachineStateType.Idle);

    public void SetLocked() => _machineStateManager.SwitchState(MachineStateType.Locked);

    public void SetUnlocking() => _machineStateManager.SwitchState(MachineStateType.Unlocking);

    public void SetReserved() => _machineStateManager.SwitchState(MachineStateType.Reserved);

    public void SetOrderReady() => _machineStateManager.SwitchState(MachineStateType.OrderReady);

    /// <summary>
    /// The time is worked out once per cycle, so an upgrade bought meanwhile counts from the next
    /// one. A base of 10 s with a multiplier of 0.25 gives 7.5 s; with 0.95 it would give 0.5 s,
    /// which is raised to the 1 s minimum.
    /// </summary>
    public void SetWorking(Action? onWorkEnd)
    {
        _machineStateManager.SwitchState(MachineStateType.Working);
        // Stored before the panel starts, so the callback is in place however soon the panel
        // finishes.
        _onWorkEnd = onWorkEnd;
        var productionTime = _levelStateManager.CalculateFinalProductionTime(_slot.ProductionTime, _slot.Id);
        machineWorkingCanvas.InitializeCanvas(productionTime, _onWorkCompleted);
    }

    /// <summary>Opening a stand costs nothing; its index is saved as unlocked at once.</summary>
    public void OnTap()
    {
        // The null check is needed because CurrentState reports Locked for a stand that has no
        // state yet.
        if (CurrentState != MachineStateType.Locked || _machineStateManager.CurrentState is null) return;
        _levelStateManager.SetMachineSlotUnlocked(_slot.Id, StandIndex);
        SetUnlocking();
    }

    internal void ShowLockedBox()
    {
        ShowBox(true);
        boxAnimation?.AnimationState.SetAnimation(0, BoxIdleAnimation, true);
    }

    internal void ShowOpeningBox()
    {
        // The collider goes off as the box starts opening, so it takes no second tap.
        ShowBox(false);
        boxAnimation?.AnimationState.SetAnimation(0, BoxOpenAnimation, false);
    }

    internal void ShowStand()
    {
        if (standSprite is not null) standSprite.Enabled = true;
        if (boxAnimation is not null) boxAnimation.Enabled = false;
        if (boxCollider is not null) boxCollider.Enabled = false;
    }

    /// <summary>
    /// The box and the stand picture are never enabled together here; ShowStand is the reverse.
    /// Parts that are not assigned are skipped.
    /// </summary>
    private void ShowBox(bool tappable)
    {
        if (standSprite is not null) standSprite.Enabled = false;
        if (boxAnimation is not null) boxAnimation.Enabled = true;
        if (boxCollider is not null) boxCollider.Enabled = tappable;
    }

    private void OnWorkCompleted()
    {
        // The field is emptied before the call because the callback may start new work through
        // SetWorking; clearing it afterwards would erase the new callback. OrderReady is requested
        // first, so a state the callback asks for is not overwritten by it.
        var onWorkEnd = _onWorkEnd;
        _onWorkEnd = null;
        SetOrderReady();
        onWorkEnd?.Invoke();
    }
}
