using Core.Configs;
using Core.StateMachine;
using Core.UI.Components;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Physics;
using Driftholm.Platform.Signals;
using Driftholm.Platform.Tasks;
using OrvaneFramework.Data;
using OrvaneFramework.Managers.Gameplay.Implementation;

/// <summary>
/// A platform on the water that is bought for its machine: locked until its level or the platform it waits for
/// offers it, then ready to buy; bought, it shows itself and builds its machine slot.
/// </summary>
public class Platform : Component, ITapHandler
{
    /// <summary>Shown when the platform can be bought.</summary>
    public WorldActivityNotification? worldActivityNotification;

    /// <summary>Invoked when the platform unlocks.</summary>
    public Action? OnPlatformUnlock;

    /// <summary>The machine id: key of the unlock cost, of the machine's progress and of its slot.</summary>
    public string id = "";

    public ResourceData platformUnlockResource = null!;

    /// <summary>The platform whose purchase offers this one; none for a level's initial platform.</summary>
    public Platform? platformReqiuredToUnlock;

    /// <summary>Receives the taps that open the purchase panel; disabled once bought.</summary>
    public Collider2D? unlockTapArea;

    /// <summary>The platform's station, inactive until bought.</summary>
    public MachineSlot machineSlot = null!;

    public IPlatformPanel platformUnlockCanvas = null!;

    /// <summary>The bought platform's pictures, hidden until bought.</summary>
    public SpriteRenderer[] platformSprites = [];

    /// <summary>The not-yet-bought look; it lives outside the platform's object, which is inactive while locked.</summary>
    public LockedPlatform lockedPlatform = null!;

    private StateMachineRunner<PlatformStateManager, PlatformStateType>? _stateRunner;
    private DiContainer _diContainer = null!;
    private PlatformStateManager _platformStateManager = null!;
    private LevelStateManager _levelStateManager = null!;
    private SignalBus _signalBus = null!;
    private ResourcesManager _resourcesManager = null!;
    private ICameraFocus _cameraManager = null!;
    private Action _onUnlock = null!;
    private Func<bool> _canUnlock = null!;
    private Action _showSprites = null!;

    public PlatformStateType CurrentState => _platformStateManager.CurrentState?.StateType ?? PlatformStateType.Locked;

    public Platform? PlatformReqiuredToUnlock => platformReqiuredToUnlock;

    /// <summary>Bought in this run or restored as bought: its station is running.</summary>
    private bool IsBought => machineSlot.GameObject.ActiveSelf;

    public void Construct(
        DiContainer diContainer,
        LevelStateManager levelStateManager,
        SignalBus signalBus,
        PlatformStateManager platformStateManager,
        ResourcesManager resourcesManager,
        ICameraFocus cameraManager)
    {
        _diContainer = diContainer;
        _levelStateManager = levelStateManager;
        _signalBus = signalBus;
        _platformStateManager = platformStateManager;
        _resourcesManager = resourcesManager;
        _cameraManager = cameraManager;
    }

    protected override void Awake()
    {
        _onUnlock = OnUnlockCallback;
        _canUnlock = CanUnlockCallback;
        _showSprites = ShowSprites;
        _stateRunner = StateMachineRunner<PlatformStateManager, PlatformStateType>.Start(_platformStateManager, _diContainer, manager =>
            [
                new PlatformLockedState(manager, PlatformStateType.Locked, this),
                new PlatformReadyToBuildState(manager, PlatformStateType.ReadyToBuild, this),
                new PlatformBuiltState(manager, PlatformStateType.Built, this),
            ], PlatformStateType.Locked, true);
    }

    /// <summary>Runs when the platform is first offered: a machine bought in an earlier run is rebuilt.</summary>
    protected override void Start()
    {
        if (!_levelStateManager.IsMachineUnlocked(id)) return;
        _platformStateManager.SwitchState(PlatformStateType.Built);
        Unlock();
    }

    protected override void Update()
    {
        if (machineSlot is null) return;
        worldActivityNotification?.Display(CanUpgradeCallback());
    }

    public void Unlock()
    {
        OnPlatformUnlock?.Invoke();
        UnlockPlatform();
        UnlockMachine();
        _signalBus.Fire(new PlatformUnlockedSignal { Platform = this });
    }

    public void SetReadyToBuild() => _platformStateManager.SwitchState(PlatformStateType.ReadyToBuild);

    public void SetLocked() => _platformStateManager.SwitchState(PlatformStateType.Locked);

    public void UnlockPlatform() => lockedPlatform.Unlock(_showSprites).Forget(Runtime.Log);

    public void UnlockMachine()
    {
        machineSlot.GameObject.SetActive(true);
        if (unlockTapArea is not null) unlockTapArea.Enabled = false;
        _levelStateManager.UnlockMachine(id);
        machineSlot.BuildMachine(id);
    }

    public void UnlockPlatformAsReadyToBuild() => GameObject.SetActive(true);

    public void LockPlatform()
    {
        lockedPlatform.GameObject.SetActive(true);
        foreach (var sprite in platformSprites) sprite.Enabled = false;
        GameObject.SetActive(false);
    }

    public bool CanUnlockCallback() => _resourcesManager.PeekResourceAmount(platformUnlockResource) >= Configuration.Machines.GetUnlockCost(id);

    public bool CanUpgradeCallback() => CanUnlockCallback() && !IsBought;

    /// <summary>
    /// The purchase. A panel opened twice may call it twice for one tap; a platform already bought is not
    /// paid for again.
    /// </summary>
    public void OnUnlockCallback()
    {
        if (IsBought) return;
        var cost = Configuration.Machines.GetUnlockCost(id);
        if (_resourcesManager.PeekResourceAmount(platformUnlockResource) < cost) return;
        _resourcesManager.PayResource(platformUnlockResource, cost);
        Unlock();
    }

    public void ChangeBackgroundAlpha(SpriteRenderer renderer, float value) => renderer.Color = renderer.Color with { A = value };

    public void OnTap()
    {
        if (CurrentState != PlatformStateType.ReadyToBuild || IsBought) return;
        var cost = Configuration.Machines.GetUnlockCost(id);
        var machineData = machineSlot.Machine;
        _cameraManager.FocusCameraOnPoint(Transform.Position);
        platformUnlockCanvas.InitializeCanvas(cost, machineData.name, machineData.standImage, _onUnlock, _canUnlock);
    }

    private void ShowSprites()
    {
        foreach (var sprite in platformSprites) sprite.Enabled = true;
    }
}
