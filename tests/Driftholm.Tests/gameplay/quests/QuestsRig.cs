using Core.Configs;
using Driftholm.Platform;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Signals;
using Driftholm.Tests.Data.Configs;
using Driftholm.Tests.Gameplay.Resources;
using Newtonsoft.Json;
using OrvaneFramework.Managers.Gameplay.Storage;
using OrvaneFramework.Signals.Gameplay.Machines;
using OrvaneFramework.Signals.Gameplay.Resources;
using OrvaneFramework.Signals.Gameplay.Tips;

namespace Driftholm.Tests.Gameplay.Quests;

/// <summary>
/// The quest chain in a container of its own over a loaded configuration: machine "P1" earns its level in coins
/// per second, and a quest pays ten seconds of the town's income. Loads the static configuration: GameStatics only.
/// </summary>
internal sealed class QuestsRig
{
    private const string Machines = """
        [
          {"Machine": "P1", "Level": 1, "IncomeFinal": 2, "Stands": 1},
          {"Machine": "P1", "Level": 2, "IncomeFinal": 4, "Stands": 1},
          {"Machine": "P1", "Level": 3, "IncomeFinal": 6, "Stands": 1},
          {"Machine": "P1", "Level": 4, "IncomeFinal": 8, "Stands": 1}
        ]
        """;

    public QuestsRig(string quests)
    {
        Harness = new ConfigHarness();
        var files = ConfigFixtures.All();
        files[ConfigFixtures.MachineData] = Machines;
        files[ConfigFixtures.Utility] = """{"QuestsConfig": {"CoinRewardMultiplier": 10}}""";
        files[ConfigFixtures.Quests] = quests;
        Harness.AddAll(files);
        Harness.Run(Configuration.Load);
    }

    public ConfigHarness Harness { get; }

    /// <summary>The services of one run, on a bus of their own; a new run keeps the configuration.</summary>
    public Run Start() => new(this);

    /// <summary>The services quests are made over: the wallet, upgrades, rewards and level progress, with their texts.</summary>
    internal static DiContainer QuestServices<TTexts>(DiContainer container, SignalBus bus, TTexts texts) where TTexts : class, IQuestTexts, IRewardTexts
    {
        container.BindInstance(bus);
        container.BindInstance<IQuestTexts>(texts);
        container.BindInstance<IRewardTexts>(texts);
        container.BindInterfacesAndSelfSingleAtStart<StorageManager>();
        container.BindInterfacesAndSelfSingleAtStart<GlobalUpgradesManager>();
        container.BindInterfacesAndSelfSingleAtStart<GameRewardsManager>();
        container.BindInterfacesAndSelfSingleAtStart<LevelStateManager>();
        return container;
    }

    public sealed class Run
    {
        public Run(QuestsRig rig)
        {
            var container = QuestServices(new DiContainer(rig.Harness.Runtime), Bus, new QuestTexts());
            container.BindInterfacesAndSelfSingleOnFirstUse<QuestsManager>();
            container.BindInterfacesAndSelfSingleOnFirstUse<QuestsFactory>();
            container.Build();
            Storage = container.Resolve<StorageManager>();
            Levels = container.Resolve<LevelStateManager>();
            Quests = container.Resolve<QuestsManager>();
        }

        public SignalBus Bus { get; } = GameBus.Create();

        public StorageManager Storage { get; }

        public LevelStateManager Levels { get; }

        public QuestsManager Quests { get; }

        public double Coins => Storage.PeekResourceAmount(StorageIds.Currencies.Coins).ToDouble();

        public string? Current => Quests.CurrentQuest?.Id;

        /// <summary>Machine "P1" at a level: that many coins per second.</summary>
        public void Income(int level) => Levels.SetMachineLevel("P1", level);

        public void Sell(string id, int times = 1)
        {
            for (var i = 0; i < times; i++) Bus.Fire(new ResourceSoldSignal(new Item { id = id }));
        }

        public void Tip(int times = 1)
        {
            for (var i = 0; i < times; i++) Bus.Fire(new TipCollectedSignal(1));
        }

        public void Upgrade(string id, int level)
        {
            Levels.SetMachineLevel(id, level);
            Bus.Fire(new MachineUpgraded(id, level));
        }

        /// <summary>The quests' record as the save document writes it.</summary>
        public string Save() => JsonConvert.SerializeObject(Quests.Persist());

        /// <summary>What loading does to the quests: restore the record, then validate once the rest is in place.</summary>
        public Run Load(string saved, Action? beforeValidation = null)
        {
            Quests.Restore(JsonConvert.DeserializeObject(saved, Quests.StateType()));
            beforeValidation?.Invoke();
            Quests.Validate();
            return this;
        }
    }
}
