/*
 * Ties the HUD's buttons, badges and visibility to the managers and the signal bus. Construct must
 * supply these before the first display; BeforeDisplay then subscribes, binds the buttons and
 * reads the current state, signals keep that state up to date, and BeforeHide drops the
 * subscriptions. The badges are instead polled in Update. Hiding the interface and making way for
 * fishing are separate paths: the first sets the opacity of one containing group, the second
 * switches a list of groups off and on.
 */
using Core.Managers;
using Core.Signals.Settings;
using Core.UI.Components;
using Core.UI.Views;
using Driftholm.Platform.Signals;
using OrvaneFramework.Data;
using Driftholm.Platform.UI;
using OrvaneFramework.Controllers.Gameplay.Settings;
using OrvaneFramework.Managers;
using OrvaneFramework.Managers.Gameplay;
using OrvaneFramework.Managers.Gameplay.PermanentBonus;

namespace OrvaneFramework.Controllers.Gameplay;

/// <summary>
/// The HUD screen of the town: opens the settings, bonus and upgrade pop-ups, marks with badges what can be bought
/// now, fades out when the player hides the interface (still taking taps) and steps aside for the fishing game.
/// </summary>
public class GameplayGameViewController : UIView, IGameView
{
    public CanvasGroup containingCanvasGroup = null!;
    /// <summary>
    /// Switched off when the fishing game starts and back on when it finishes; an empty list makes
    /// both steps do nothing.
    /// </summary>
    public CanvasGroup[] canvasGroupsToHideOnFishing = [];
    public Button permanentBonusButton = null!;
    public BaseActivityNotification permanentBonusNotification = null!;
    public Button globalUpgradesButton = null!;
    public BaseActivityNotification globalUpgradesNotification = null!;
    public Button settingsButton = null!;
    public ResourceData? fishingTickets;
    public GameplayGameViewQuestsDisplayController questsDisplay = null!;

    private SignalBus _signalBus = null!;
    private GameplayViewManager _gameplayViewManager = null!;
    private GameSettingsManager _gameSettingsManager = null!;
    private PermanentBonusManager _permanentBonusManager = null!;
    private GlobalUpgradesManager _globalUpgradesManager = null!;
    private FeatureManager _featureManager = null!;

    /// <summary>
    /// Each handler is turned into a delegate once, so subscribing and unsubscribing pass the same
    /// object and repeated displays create no new ones.
    /// </summary>
    private readonly Action<HideUIChangedSignal> _onHideUIChanged;
    private readonly Action _onFishingMiniGameInvoke;
    private readonly Action<FinishFishingMiniGameSignal> _onFinishFishingMiniGameInvoke;
    private readonly Action _onFishingMiniGameUnlocked;
    private readonly Action _openSettingsWindow;
    private readonly Action _openPermanentBonusWindow;
    private readonly Action _openGlobalUpgradesWindow;

    /// <summary>
    /// The delegates are built here because a field initialiser cannot refer to instance methods.
    /// </summary>
    public GameplayGameViewController()
    {
        _onHideUIChanged = OnHideUIChanged;
        _onFishingMiniGameInvoke = OnFishingMiniGameInvoke;
        _onFinishFishingMiniGameInvoke = OnFinishFishingMiniGameInvoke;
        _onFishingMiniGameUnlocked = OnFishingMiniGameUnlocked;
        _openSettingsWindow = OpenSettingsWindow;
        _openPermanentBonusWindow = OpenPermanentBonusWindow;
        _openGlobalUpgradesWindow = OpenGlobalUpgradesWindow;
    }

    public void Construct(
        SignalBus signalBus,
        GameplayViewManager gameplayViewManager,
        GameSettingsManager gameSettingsManager,
        PermanentBonusManager permanentBonusManager,
        GlobalUpgradesManager globalUpgradesManager,
        FeatureManager featureManager)
    {
        _signalBus = signalBus;
        _gameplayViewManager = gameplayViewManager;
        _gameSettingsManager = gameSettingsManager;
        _permanentBonusManager = permanentBonusManager;
        _globalUpgradesManager = globalUpgradesManager;
        _featureManager = featureManager;
    }

    protected override void BeforeDisplay()
    {
        // These four subscriptions are matched one for one in RemoveBindings; a signal added here
        // must be added there too, or the hidden screen would go on reacting to it.
        _signalBus.Subscribe(_onHideUIChanged);
        _signalBus.Subscribe<InvokeFishingMiniGameSignal>(_onFishingMiniGameInvoke);
        _signalBus.Subscribe(_onFinishFishingMiniGameInvoke);
        _signalBus.Subscribe<FishermanEnabledSignal>(_onFishingMiniGameUnlocked);
        // Clearing before adding keeps one listener per button however often the screen is
        // displayed; otherwise a second display would make a single tap open the window twice.
        settingsButton.OnClick.RemoveAllListeners();
        settingsButton.OnClick.AddListener(_openSettingsWindow);
        permanentBonusButton.OnClick.RemoveAllListeners();
        permanentBonusButton.OnClick.AddListener(_openPermanentBonusWindow);
        // Starts the badge hidden; the next Update shows it again if something can be bought.
        permanentBonusNotification.Display(0);
        globalUpgradesButton.OnClick.RemoveAllListeners();
        globalUpgradesButton.OnClick.AddListener(_openGlobalUpgradesWindow);
        // The signal only reports changes made while subscribed, so the current setting is read
        // here to catch one made while the screen was away.
        UpdateUIDisplay(_gameSettingsManager.HideUI);
        questsDisplay.UpdateQuest();
        // Covers an unlock that happened before this display; one that happens during it arrives
        // through FishermanEnabledSignal.
        permanentBonusButton.GameObject.SetActive(_featureManager.FishermanEnabled);
    }

    protected override void BeforeHide() => RemoveBindings();

    protected override void Update()
    {
        // Both managers are asked on every update, so their checks should stay cheap. The badge
        // itself ignores a repeated number, so its text and object change only when the answer
        // does.
        permanentBonusNotification.Display(AnyPermanentUpgradeAvailable() ? 1 : 0);
        globalUpgradesNotification.Display(AnyGlobalUpgradeAvailable() ? 1 : 0);
    }

    public void OpenSettingsWindow() => _gameplayViewManager.SwitchInView<SettingsViewController>(false);

    public void OpenPermanentBonusWindow() => _gameplayViewManager.SwitchInView<PermanentBonusViewController>(false);

    public void OpenGlobalUpgradesWindow() => _gameplayViewManager.SwitchInView<GlobalUpgradesViewController>(false);

    public void OnHideUIChanged(HideUIChangedSignal signal) => UpdateUIDisplay(signal.Value);

    /// <summary>The groups vanish and let touches through to the fishing game.</summary>
    public void OnFishingMiniGameInvoke()
    {
        foreach (var group in canvasGroupsToHideOnFishing) SetGroup(group, false);
    }

    public void OnFinishFishingMiniGameInvoke(FinishFishingMiniGameSignal signal)
    {
        // Each group is set fully on, whatever its state before fishing, so a group that should
        // stay hidden does not belong in the list.
        foreach (var group in canvasGroupsToHideOnFishing) SetGroup(group, true);
    }

    /// <summary>
    /// Only ever shows the button; hiding it again is left to the feature check in BeforeDisplay.
    /// </summary>
    public void OnFishingMiniGameUnlocked() => permanentBonusButton.GameObject.SetActive(true);

    /// <summary>Only the opacity changes: a hidden HUD still takes taps.</summary>
    public void UpdateUIDisplay(bool hide) => containingCanvasGroup.Alpha = hide ? 0f : 1f;

    /// <summary>The global-upgrades button keeps its listener; the next display clears it before binding again.</summary>
    public void RemoveBindings()
    {
        _signalBus.TryUnsubscribe(_onHideUIChanged);
        _signalBus.TryUnsubscribe<InvokeFishingMiniGameSignal>(_onFishingMiniGameInvoke);
        _signalBus.TryUnsubscribe(_onFinishFishingMiniGameInvoke);
        _signalBus.TryUnsubscribe<FishermanEnabledSignal>(_onFishingMiniGameUnlocked);
        settingsButton.OnClick.RemoveAllListeners();
        permanentBonusButton.OnClick.RemoveAllListeners();
    }

    public bool AnyPermanentUpgradeAvailable() => _permanentBonusManager.AnyPermanentUpgradeAvailable();

    public bool AnyGlobalUpgradeAvailable() => _globalUpgradesManager.AnyGlobalUpgradeAvailable();

    /// <summary>
    /// All three properties move together: with opacity alone, an invisible group would still catch
    /// the touches meant for the fishing game.
    /// </summary>
    private static void SetGroup(CanvasGroup group, bool visible)
    {
        group.Alpha = visible ? 1f : 0f;
        group.Interactable = visible;
        group.BlocksRaycasts = visible;
    }
}
