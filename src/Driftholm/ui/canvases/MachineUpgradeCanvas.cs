using System.Globalization;
using Core.Configs;
using Core.Numbers;
using Core.UI.Components;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Tasks;
using Driftholm.Platform.UI;

/// <summary>
/// The upgrade panel of a machine slot: level, income, speed, stars and the price of the next level. A tap on the
/// button buys one level; holding it keeps buying, faster and faster, until it is released or a level is unaffordable.
/// </summary>
public class MachineUpgradeCanvas : GameplayCanvas, IMachineUpgradePanel
{
    private static readonly float ContinuousUpgradeDelay = 0.25f;
    private const float ContinuousUpgradeInitialInterval = 0.35f;
    private const float ContinuousUpgradeMinInterval = 0.05f;
    private const float ContinuousUpgradeIntervalStep = 0.2f;
    private const string LevelFormat = "Level {0}";
    private const string SpeedFormat = "<sprite=\"CurrentSpeedIcon\" sprite name=\"CurrentSpeedIcon\"> {0}";
    private const string MaxLevelText = "Max level";
    private const string FillErrorPrefix = "Machine upgrade fill error: ";

    public Text currentLevelLabel = null!;

    /// <summary>Price of the next level or "Max level"; its colour shows affordability.</summary>
    public Text levelUpLabel = null!;

    public Text machineNameLabel = null!;

    /// <summary>Income per item with the profit upgrades.</summary>
    public Text currentIncomeLabel = null!;

    /// <summary>Production time with the time upgrade.</summary>
    public Text currentSpeedLabel = null!;

    public Image[] stars = [];

    /// <summary>Progress inside the current star band.</summary>
    public Image progressBar = null!;

    public HoldableButton levelUpButton = null!;

    /// <summary>Never driven by the panel.</summary>
    public BaseActivityNotification? notification;

    public MachineUpgradeBonusCanvas firstBonusCanvas = null!;

    public MachineUpgradeBonusCanvas secondBonusCanvas = null!;

    public Color redColor = Theme.PriceUnaffordable;

    public Color brownColor = Theme.PriceAffordable;

    public Sprite? starFilledSprite;

    public Sprite? starEmptySprite;

    private Action? _onUpgrade;
    private Func<bool>? _canUpgrade;
    private CancellationTokenSource? _continuousUpgradeRoutine;
    private GlobalUpgradesManager? _globalUpgradesManager;
    private Action? _upgradeMachine;
    private Action? _startContinuousUpgrade;
    private Action? _stopContinuousUpgrade;

    public void Construct(GlobalUpgradesManager globalUpgradesManager) => _globalUpgradesManager = globalUpgradesManager;

    public void InitializeCanvas(string machineName, Action onUpgrade, Func<bool> canUpgrade)
    {
        machineNameLabel.Value = machineName;
        BaseInitialize();
        _onUpgrade = onUpgrade;
        _canUpgrade = canUpgrade;
        firstBonusCanvas.Hide();
        secondBonusCanvas.Hide();
    }

    public void RefreshLabel(string machineId, int currentLevel)
    {
        var machines = Configuration.Machines;
        var definition = machines.GetMachineData(machineId, currentLevel);
        var productionTime = machines.GetProductionTime(machineId);
        var isMaxLevel = machines.IsMaxLevel(machineId, currentLevel);
        try
        {
            progressBar.FillAmount = machines.CalculateNextStartProgress(machineId, currentLevel);
            currentLevelLabel.Value = string.Format(CultureInfo.InvariantCulture, LevelFormat, currentLevel);
            currentIncomeLabel.Value = CoinSpriteTag + CalculateIncome(definition!.IncomeFinal, machineId).FormatNumber(false);
            currentSpeedLabel.Value = string.Format(CultureInfo.InvariantCulture, SpeedFormat, CalculateSpeed(productionTime, machineId));
            levelUpLabel.Value = isMaxLevel ? MaxLevelText : CoinSpriteTag + definition.UpgradeCost.FormatNumber(false);
            SetCurrentStars(machineId, currentLevel);
            UpdateButtonState();
        }
        catch (Exception exception)
        {
            // A broken row leaves the panel as far as it got; the game goes on.
            Runtime.Log.Info(FillErrorPrefix + exception.Message);
        }
    }

    /// <summary>Hides the star images beyond the machine's highest star.</summary>
    public void SetStars(string machineId)
    {
        var max = Configuration.Machines.CalculateMaxStars(machineId);
        for (var i = max; i < stars.Length; i++) stars[i].GameObject.SetActive(false);
    }

    public void SetCurrentStars(string machineId, int currentLevel)
    {
        var current = Configuration.Machines.CalculateCurrentStar(machineId, currentLevel);
        for (var i = 0; i < stars.Length; i++) stars[i].Sprite = i < current ? starFilledSprite : starEmptySprite;
    }

    public void ShowFirstBonus(string text) => firstBonusCanvas.ShowBonus(text);

    public void ShowSecondBonus(string text) => secondBonusCanvas.ShowBonus(text);

    public void UpdateButtonState() => ShowAffordability(_canUpgrade, levelUpButton, levelUpLabel, brownColor, redColor);

    public void UpgradeMachine()
    {
        if (_canUpgrade is not null && _canUpgrade()) _onUpgrade?.Invoke();
    }

    public void StartContinuousUpgrade()
    {
        if (_canUpgrade is not null && !_canUpgrade()) return;
        StopContinuousUpgrade();
        _continuousUpgradeRoutine = new CancellationTokenSource();
        ContinuousUpgrade(_continuousUpgradeRoutine.Token).SuppressCancellation().Forget(Runtime.Log);
    }

    public void StopContinuousUpgrade()
    {
        if (_continuousUpgradeRoutine is null) return;
        _continuousUpgradeRoutine.Cancel();
        _continuousUpgradeRoutine.Dispose();
        _continuousUpgradeRoutine = null;
    }

    public async Task ContinuousUpgrade(CancellationToken cancellation)
    {
        // Each wait counts from when the last repeat was due, not from the frame that ran it, so the repeats keep
        // their times (0.25 s, 0.60 s, 0.75 s, 0.80 s...) at any frame rate.
        var due = Runtime.Time.Time + ContinuousUpgradeDelay;
        await WaitUntil(due, cancellation);
        var interval = ContinuousUpgradeInitialInterval;
        while (TryUpgradeInternal())
        {
            due += interval;
            await WaitUntil(due, cancellation);
            if (interval > ContinuousUpgradeMinInterval) interval = MathF.Max(interval - ContinuousUpgradeIntervalStep, ContinuousUpgradeMinInterval);
        }
    }

    /// <summary>One repeat of a held button; false ends the repeating.</summary>
    public bool TryUpgradeInternal()
    {
        // The release ends the hold wherever the finger is; a contact no longer held ends it too, should that release
        // never reach the button.
        if (!IsPrimaryContactHeld) return false;
        if (_canUpgrade is null || !_canUpgrade()) return false;
        _onUpgrade?.Invoke();
        return true;
    }

    public BigDouble CalculateIncome(BigDouble baseIncome, string id)
    {
        var bonus = GlobalUpgrade(GlobalUpgradeType.global_profit, null) + GlobalUpgrade(GlobalUpgradeType.machine_profit, id);
        return bonus > 0f ? baseIncome + baseIncome * (double)bonus : baseIncome;
    }

    /// <summary>The production time after the time upgrade, never below the stand's one-second floor.</summary>
    public float CalculateSpeed(float baseSpeed, string id)
    {
        var upgrade = GlobalUpgrade(GlobalUpgradeType.machine_production_time, id);
        return upgrade > 0f ? MathF.Max(baseSpeed - baseSpeed * upgrade, LevelStateManager.MinProductionTime) : baseSpeed;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        levelUpButton.OnClick.RemoveAllListeners();
        levelUpButton.onPointerDown.RemoveAllListeners();
        levelUpButton.onPointerUp.RemoveAllListeners();
        levelUpButton.OnClick.AddListener(_upgradeMachine ??= UpgradeMachine);
        levelUpButton.onPointerDown.AddListener(_startContinuousUpgrade ??= StartContinuousUpgrade);
        levelUpButton.onPointerUp.AddListener(_stopContinuousUpgrade ??= StopContinuousUpgrade);
    }

    protected override void Update()
    {
        AutoHide();
        UpdateButtonState();
    }

    protected override void OnDisable()
    {
        StopContinuousUpgrade();
        _onUpgrade = null;
        _canUpgrade = null;
        levelUpButton.OnClick.RemoveAllListeners();
    }

    private Task WaitUntil(double time, CancellationToken cancellation) =>
        Runtime.Tasks.Delay((float)(time - Runtime.Time.Time), cancellationToken: cancellation);

    private float GlobalUpgrade(GlobalUpgradeType type, string? id) => _globalUpgradesManager?.GetGlobalUpgradeOfType(type, id) ?? 0f;
}
