using Core.Configs;
using Core.Managers;
using Driftholm.Platform;
using Driftholm.Platform.Signals;
using Driftholm.Tests.Data.Configs;
using Driftholm.Tests.Gameplay.Economy;
using Driftholm.Tests.Gameplay.Resources;
using Microsoft.Extensions.Time.Testing;
using OrvaneFramework.Managers;
using OrvaneFramework.Managers.Gameplay.PermanentBonus;
using OrvaneFramework.Managers.Gameplay.Storage;

namespace Driftholm.Tests.Fishing;

/// <summary>
/// One run of the tickets with what they work with: the fishing and bonus tables loaded, the game clock on a fake
/// wall clock, the wallet, the bonuses and the feature flags. Loads the static configuration: GameStatics only.
/// </summary>
internal sealed class TicketsRig
{
    public static readonly DateTimeOffset Start = new(2026, 5, 1, 12, 0, 0, TimeSpan.Zero);

    // Cooldown totals 0.1, 1.0, 1.5; amount totals 1.0, 3e9.
    public const string Bonuses = """
        [
          {"Type": "fishingTicketsRecoveryCooldown", "Level": 1, "UpgradeResourceId": "Coins", "UpgradeResourceAmount": 1, "Bonus": 0.1},
          {"Type": "fishingTicketsRecoveryCooldown", "Level": 2, "UpgradeResourceId": "Coins", "UpgradeResourceAmount": 1, "Bonus": 0.9},
          {"Type": "fishingTicketsRecoveryCooldown", "Level": 3, "UpgradeResourceId": "Coins", "UpgradeResourceAmount": 1, "Bonus": 0.5},
          {"Type": "fishingTicketsRecoveryAmount", "Level": 1, "UpgradeResourceId": "Coins", "UpgradeResourceAmount": 1, "Bonus": 1.0},
          {"Type": "fishingTicketsRecoveryAmount", "Level": 2, "UpgradeResourceId": "Coins", "UpgradeResourceAmount": 1, "Bonus": 3e9}
        ]
        """;

    public TicketsRig(DateTimeOffset? start = null, string interval = "00:10:00", int perCycle = 10, int capacity = 50)
    {
        Config = new ConfigHarness();
        var files = ConfigFixtures.All();
        files[ConfigFixtures.FishingSettings] = $$$"""{"FishingTickets": {"TicketsCapacity": {{{capacity}}}, "GenerationInterval": "{{{interval}}}", "TicketsPerCycle": {{{perCycle}}}}}""";
        files[ConfigFixtures.PermanentBonus] = Bonuses;
        Config.AddAll(files);
        Config.Run(() => Configuration.Fishing.Load());
        Config.Run(() => Configuration.PermanentBonus.Load());

        Time = new FakeTimeProvider(start ?? Start);
        Clock = new GameObject(Config.Runtime, "Project").AddComponent<GameClockManager>();
        Clock.Construct(new Clock(Time));
        Bus = GameBus.Create();
        Storage = new StorageManager(Bus);
        Bonus = new PermanentBonusManager(Storage);
        Features = new FeatureManager(Bus, new RecordingQuests());
        Tickets = new FishingTicketsManager();
        Tickets.Construct(Clock, Storage, Bonus, Features, Bus);
    }

    public ConfigHarness Config { get; }

    public FakeTimeProvider Time { get; }

    public GameClockManager Clock { get; }

    public SignalBus Bus { get; }

    public StorageManager Storage { get; }

    public PermanentBonusManager Bonus { get; }

    public FeatureManager Features { get; }

    public FishingTicketsManager Tickets { get; }

    public long Now => Time.GetUtcNow().ToUnixTimeSeconds();

    public double Held => Tickets.Current.ToDouble();

    /// <summary>What start-up does before the save is loaded, with the clock read once.</summary>
    public TicketsRig SetUp()
    {
        Config.Runtime.Step(0.016f);
        Bonus.Setup();
        Tickets.Setup();
        return this;
    }

    public void Give(double tickets) => Storage.AddResources(StorageIds.Tickets.FishingTickets, tickets);

    /// <summary>Gives tickets and lets the manager see them, as a catch or a loaded save would.</summary>
    public void Hold(double tickets)
    {
        Give(tickets);
        Tickets.CheckMaxCapacity();
    }

    /// <summary>Moves the wall clock on and runs one frame: the clock's once-a-second tick fires if a second has passed.</summary>
    public void Wait(long seconds)
    {
        Time.Advance(TimeSpan.FromSeconds(seconds));
        Config.Runtime.Step(0.016f);
    }

    /// <summary>Lets <paramref name="seconds"/> pass one second at a time, a tick each.</summary>
    public void Play(long seconds)
    {
        for (var i = 0; i < seconds; i++) Wait(1);
    }
}
