using System.Globalization;
using System.Numerics;
using Core.Configs;
using Core.Configs.Definitions.Quests;
using Core.Numbers;
using Driftholm.Platform.Signals;

/// <summary>
/// What the four quest kinds share: a counter that one gameplay signal moves towards a target, the reward fixed
/// the moment the target is reached, the save text and the texts of the quest widget.
/// </summary>
public abstract class SignalQuest<TSignal> : BaseQuest
{
    public const string AnyObject = "any";

    protected readonly GameRewardsManager _gameRewardsManager;
    protected readonly LevelStateManager _levelStateManager;
    protected readonly SignalBus _signalBus;

    private readonly IQuestTexts _texts;
    private readonly Action<TSignal> _onSignal;
    private IGameReward _reward = new EmptyReward();
    private bool _subscribed;

    protected SignalQuest(GameRewardsManager gameRewardsManager, LevelStateManager levelStateManager, SignalBus signalBus, IQuestTexts texts)
    {
        _gameRewardsManager = gameRewardsManager;
        _levelStateManager = levelStateManager;
        _signalBus = signalBus;
        _texts = texts;
        _onSignal = OnSignal;
    }

    public override bool IsDone => Counter >= Target;

    /// <summary>A target of 0 or less is reached from the start.</summary>
    public override float Progress => Target > 0f ? Counter / Target : 1f;

    public override IGameReward Reward => _reward;

    protected float Counter { get; set; }

    protected float Target { get; private set; }

    /// <summary>The stand, product or catch counted; null counts every one.</summary>
    protected string? Object { get; private set; }

    protected abstract string DescriptionKey { get; }

    /// <summary>Prefix of the object's translation key; null for a kind without object.</summary>
    protected abstract string? ObjectPrefix { get; }

    public override void Configure(QuestDefinition definition)
    {
        Id = definition.Id;
        Icon = definition.Icon;
        _reward = new EmptyReward();
        Counter = 0f;
        // Configuration is data: read the same on every device, whatever its decimal separator.
        Target = float.TryParse(definition.Condition, NumberStyles.Float, CultureInfo.InvariantCulture, out var target) ? target : 0f;
        var subtype = definition.Subtype;
        Object = ObjectPrefix is null || subtype is null || string.Equals(subtype, AnyObject, StringComparison.OrdinalIgnoreCase) ? null : subtype;
    }

    public override bool Navigate(Vector3 position) => false;

    public override void Start() => Subscribe();

    public override void Stop() => Unsubscribe();

    public override string GetSaveData()
    {
        var counter = Counter.ToString("F", CultureInfo.InvariantCulture);
        return IsDone && _reward is CoinsReward coins ? counter + "|" + coins.Amount : counter;
    }

    public override void RestoreSaveData(string progress)
    {
        RestoreCounterAndReward(progress);
        if (IsDone) Counter = Target;
        else Subscribe();
    }

    public override ProgressData GetProgress() => new()
    {
        TotalText = Target.ToString(CultureInfo.InvariantCulture),
        CurrentText = Counter.ToString(CultureInfo.InvariantCulture),
    };

    public override string GetDescription()
    {
        var description = _texts.Translate(DescriptionKey).Replace("{amount}", Target.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        // A quest over any object names the kind ("any fish") rather than leaving the placeholder in its text.
        return ObjectPrefix is null ? description : description.Replace("{object}", _texts.Translate(ObjectPrefix + (Object ?? AnyObject)), StringComparison.Ordinal);
    }

    /// <summary>No caller in the game.</summary>
    public override void ForceFinish()
    {
        Counter = Target;
        Unsubscribe();
    }

    /// <summary>No caller in the game.</summary>
    public void ValidateProgress()
    {
        if (IsDone) Counter = Target;
    }

    /// <summary>Moves the counter for one signal; false when the signal is not one this quest counts.</summary>
    protected abstract bool Count(TSignal signal);

    /// <summary>One more, when no object is set or the signal's id is the object.</summary>
    protected bool CountOne(string? id)
    {
        if (Object is not null && !string.Equals(id, Object, StringComparison.Ordinal)) return false;
        Counter += 1f;
        return true;
    }

    protected void RestoreCounterAndReward(string progress)
    {
        var parts = progress.Split('|');
        if (float.TryParse(parts[0], NumberStyles.Number, CultureInfo.InvariantCulture, out var counter)) Counter = counter;
        if (parts.Length > 1 && BigDouble.TryParse(parts[1], out var amount)) _reward = _gameRewardsManager.Coins(amount);
    }

    /// <summary>The amount is taken now and never changes afterwards.</summary>
    protected void FixReward()
    {
        var multiplier = Configuration.Utility.Quests?.CoinRewardMultiplier ?? 0f;
        _reward = _gameRewardsManager.Coins(_levelStateManager.CalculateAverageIncome() * multiplier);
    }

    protected bool HasNoReward => _reward is EmptyReward;

    // Idempotent, so that a quest started twice still counts each signal once.
    protected void Subscribe()
    {
        if (_subscribed) return;
        _signalBus.Subscribe(_onSignal);
        _subscribed = true;
    }

    protected void Unsubscribe()
    {
        if (!_subscribed) return;
        _signalBus.TryUnsubscribe(_onSignal);
        _subscribed = false;
    }

    private void OnSignal(TSignal signal)
    {
        if (!Count(signal)) return;
        if (!IsDone) return;
        Counter = Target;
        FixReward();
        Unsubscribe();
    }
}
