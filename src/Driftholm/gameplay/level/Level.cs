using Driftholm.Platform;
using Driftholm.Platform.Signals;
using OrvaneFramework.Managers.Gameplay;

/// <summary>
/// One level of the town: unlocks from the start, from the save, or when its unlocking platform is bought, and
/// then offers its first platform and announces where its customers come and go.
/// </summary>
public class Level : Component
{
    /// <summary>Unlocked from the start, without a saved unlock.</summary>
    public bool isUnlocked;

    public string levelId = "";

    public CustomerSpawnPoint? customerSpawnPoint;

    public Transform? customerEndPoint;

    /// <summary>The platform whose purchase unlocks this level.</summary>
    public Platform? unlockingPlatform;

    /// <summary>The platform offered when the level unlocks.</summary>
    public Platform? initialPlatform;

    public List<Platform> platforms = new();

    /// <summary>The customers' walkable area, switched on when the level is created.</summary>
    public GameObject? navMesh;

    private SignalBus _signalBus = null!;
    private LevelStateManager _levelStateManager = null!;
    private Action<PlatformUnlockedSignal> _onPlatformUnlocked = null!;
    private bool _isUnlocked;

    public string LevelId => levelId;

    public void Construct(SignalBus signalBus, LevelStateManager levelStateManager)
    {
        _signalBus = signalBus;
        _levelStateManager = levelStateManager;
    }

    protected override void Awake()
    {
        _onPlatformUnlocked = OnPlatformUnlocked;
        navMesh?.SetActive(true);
    }

    protected override void OnEnable() => _signalBus.Subscribe(_onPlatformUnlocked);

    protected override void OnDisable() => _signalBus.Unsubscribe(_onPlatformUnlocked);

    protected override void Start()
    {
        if (_levelStateManager.IsLevelUnlocked(levelId) || isUnlocked) UnlockLevel();
    }

    public void UnlockLevel()
    {
        if (_isUnlocked) return;
        _levelStateManager.UnlockLevel(levelId);
        foreach (var platform in platforms)
        {
            if (platform == initialPlatform) platform.SetReadyToBuild();
            else platform.SetLocked();
        }
        _signalBus.Fire(new LevelUnlockedSignal
        {
            LevelId = levelId,
            CustomerSpawnPoint = customerSpawnPoint?.Transform,
            CustomerExitPoint = customerEndPoint,
        });
        _isUnlocked = true;
    }

    private void OnPlatformUnlocked(PlatformUnlockedSignal signal)
    {
        if (signal.Platform == unlockingPlatform) UnlockLevel();
        foreach (var platform in platforms)
        {
            if (platform.PlatformReqiuredToUnlock == signal.Platform && platform.CurrentState == PlatformStateType.Locked) platform.SetReadyToBuild();
        }
    }
}
