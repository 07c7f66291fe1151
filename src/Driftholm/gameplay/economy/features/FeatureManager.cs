using Core.Managers.GameState;
using Core.Numbers;
using Driftholm.Platform.Signals;
using Newtonsoft.Json;
using OrvaneFramework.Signals.Gameplay.Features;

namespace OrvaneFramework.Managers;

/// <summary>The game's three feature flags: each goes on once, when the game reaches its trigger, and stays on.</summary>
public class FeatureManager : IPersistentService
{
    private readonly SignalBus _signalBus;
    private readonly IQuestsStarter _questsManager;

    public FeatureManager(SignalBus signalBus, IQuestsStarter questsManager)
    {
        _signalBus = signalBus;
        _questsManager = questsManager;
    }

    public bool FishermanEnabled { get; private set; }

    public bool AwayIncomeEnabled { get; private set; }

    public bool QuestsEnabled { get; private set; }

    /// <summary>
    /// Away income offered in the pop-up and not claimed yet. It is saved with the flags, so that quitting with the
    /// pop-up open loses nothing: the next start offers it again, and it is paid once, when claimed.
    /// </summary>
    public BigDouble UnclaimedAwayIncome { get; private set; }

    public void AddUnclaimedAwayIncome(BigDouble income) => UnclaimedAwayIncome += income;

    public void ClearUnclaimedAwayIncome() => UnclaimedAwayIncome = BigDouble.Zero;

    public void EnableFisherman()
    {
        if (FishermanEnabled) return;
        FishermanEnabled = true;
        _signalBus.Fire(new FishermanEnabledSignal());
    }

    public void EnableAwayIncome() => AwayIncomeEnabled = true;

    /// <summary>Starts the quest chain the first time only; every stand added asks again.</summary>
    public void EnableQuests()
    {
        if (QuestsEnabled) return;
        QuestsEnabled = true;
        _questsManager.InitializeNextQuest();
        _signalBus.Fire(new QuestsEnabledSignal());
    }

    public virtual object Persist() => new SaveState
    {
        FishermanEnabled = FishermanEnabled,
        AwayIncomeEnabled = AwayIncomeEnabled,
        QuestsEnabled = QuestsEnabled,
        UnclaimedAwayIncome = UnclaimedAwayIncome,
    };

    /// <summary>Takes the flags back silently: the quests restore their own state.</summary>
    public virtual void Restore(object? state)
    {
        if (state is not SaveState saved) return;
        FishermanEnabled = saved.FishermanEnabled;
        AwayIncomeEnabled = saved.AwayIncomeEnabled;
        QuestsEnabled = saved.QuestsEnabled;
        UnclaimedAwayIncome = saved.UnclaimedAwayIncome;
    }

    public virtual Type StateType() => typeof(SaveState);

    public class SaveState
    {
        [JsonProperty("fe")]
        public bool FishermanEnabled;

        [JsonProperty("aie")]
        public bool AwayIncomeEnabled;

        [JsonProperty("qe")]
        public bool QuestsEnabled;

        /// <summary>Left out while nothing is unclaimed; saves from before it read as nothing unclaimed.</summary>
        [JsonProperty("aiu", DefaultValueHandling = DefaultValueHandling.Ignore)]
        public BigDouble UnclaimedAwayIncome;
    }
}
