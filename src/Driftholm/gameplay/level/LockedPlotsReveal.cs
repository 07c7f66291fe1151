using Driftholm.Platform;
using Driftholm.Platform.Signals;
using OrvaneFramework.Managers.Gameplay;

/// <summary>
/// Keeps the plots of a level out of sight until that level unlocks, so the town offers only the platforms of
/// the levels that are open. The plots' object starts inactive.
/// </summary>
public class LockedPlotsReveal : Component
{
    public string levelId = "";

    /// <summary>The parent of the level's locked looks.</summary>
    public GameObject? plots;

    private SignalBus _signalBus = null!;
    private Action<LevelUnlockedSignal>? _onLevelUnlocked;

    public void Construct(SignalBus signalBus) => _signalBus = signalBus;

    protected override void OnEnable() => _signalBus.Subscribe(_onLevelUnlocked ??= OnLevelUnlocked);

    protected override void OnDisable() => _signalBus.TryUnsubscribe(_onLevelUnlocked!);

    private void OnLevelUnlocked(LevelUnlockedSignal signal)
    {
        if (signal.LevelId == levelId) plots?.SetActive(true);
    }
}
