using System.Globalization;
using Core.Configs;
using Core.Configs.Definitions.Fishing;
using Core.Configs.Definitions.Machines;
using Core.Configs.Definitions.PermanentBonus;
using Core.Configs.Definitions.Quests;
using Core.Configs.Definitions.Utility;
using Core.Numbers;
using Driftholm.Tests.Data.Configs;
using Newtonsoft.Json;
using Driftholm.Platform.Resources;

namespace Driftholm.Tests.Data;

/// <summary>The shipped configuration files, read from the built content folder through the real loader.</summary>
[Collection("GameStatics")]
public sealed class ContentTests
{
    private static readonly string[] MachineIds = ["P1", "P2", "P3", "P4", "P5", "P6", "P7", "P8"];

    private static readonly Dictionary<string, string> Products = new()
    {
        ["lemonade"] = "P1", ["coffee"] = "P2", ["ice_cream"] = "P3", ["juice"] = "P4",
        ["hot_dog"] = "P5", ["pizza"] = "P6", ["sushi"] = "P7", ["cake"] = "P8",
    };

    // The catch names of the weighted lists: also the ids of the caught items.
    private static readonly string[] Catches =
    [
        "Sardine", "Tuna", "Crab", "Herring", "Mackerel", "Marlin", "Cod", "Salmon", "Halibut", "Flounder", "Shoe", "Bolt", "Tire",
    ];

    private static readonly string[] BonusIds =
    [
        "awayTime", "awayProfit", "tipChance", "tipPercentage", "fishingTicketsRecoveryCooldown", "fishingTicketsRecoveryAmount",
    ];

    private const int MaxStands = 4;

    private readonly ConfigHarness _harness = new(runtime => new ContentResourceStore(runtime, ContentResourceStore.DefaultRoot));

    private Task<T> Rows<T>(string path)
        where T : class
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        return _harness.Run(() => JsonConfigLoader.LoadRequiredConfig<T>(path[(slash + 1)..], path[..slash]));
    }

    [Fact]
    public async Task Every_file_loads_without_a_warning_or_an_error()
    {
        await _harness.Run(Configuration.Load);

        Assert.Empty(_harness.Warnings.Concat(_harness.Errors));
        Assert.Equal("Configuration loaded", _harness.Infos.Last());
    }

    [Fact]
    public void The_files_read_ahead_at_start_up_are_the_shipped_ones_as_their_types()
    {
        var layout = Driftholm.Scenes.Layout.TownLayoutLoader.ReadSettings;
        var ahead = Configuration.Files.Select(file => (file.Path, file.Type, Settings: (JsonSerializerSettings?)null))
            .Concat(Driftholm.Scenes.Layout.TownLayoutLoader.Files.Select(file => (file.Path, file.Type, Settings: (JsonSerializerSettings?)layout)));

        Assert.Equal(Files.Select(row => $"{JsonConfigLoader.ConfigFolder}/{row[0]} {row[1]}").Order(), Configuration.Files.Select(file => $"{file.Path} {file.Type}").Order());
        foreach (var (path, type, settings) in ahead)
        {
            var text = ContentResourceStore.ReadText(ContentResourceStore.DefaultRoot, path);
            Assert.True(text is not null, path + " is not shipped");
            Assert.NotNull(JsonConvert.DeserializeObject(text, type, settings));
        }
    }

    public static TheoryData<string, Type> Files => new()
    {
        { ConfigFixtures.MachineData, typeof(MachineDefinition[]) },
        { ConfigFixtures.ProductionTimes, typeof(ProductionTimeDefinition[]) },
        { ConfigFixtures.UnlockCosts, typeof(MachineUnlockDefinition[]) },
        { ConfigFixtures.FishingData, typeof(FishingDataDefinition[]) },
        { ConfigFixtures.FishingSettings, typeof(FishingSettingsDefinition) },
        { ConfigFixtures.FishermanLevels, typeof(FishermanData[]) },
        { ConfigFixtures.PermanentBonus, typeof(PermanentBonusDefinition[]) },
        { ConfigFixtures.Utility, typeof(UtilityConfigDefinition) },
        { ConfigFixtures.Quests, typeof(QuestDefinition[]) },
        { ConfigFixtures.GlobalUpgrades, typeof(GlobalUpgradeModel[]) },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_key_names_a_property(string path, Type type)
    {
        // The loader skips unknown keys silently, so a misspelt key would quietly leave a default behind.
        var text = File.ReadAllText(Path.Combine(ContentResourceStore.DefaultRoot, JsonConfigLoader.ConfigFolder, path + ".json"));
        var strict = new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error };

        Assert.NotNull(JsonConvert.DeserializeObject(text, type, strict));
    }

    [Fact]
    public async Task Every_machine_has_its_levels_a_production_time_and_an_unlock_cost()
    {
        var rows = await Rows<MachineDefinition[]>(ConfigFixtures.MachineData);
        var times = await Rows<ProductionTimeDefinition[]>(ConfigFixtures.ProductionTimes);
        var unlocks = await Rows<MachineUnlockDefinition[]>(ConfigFixtures.UnlockCosts);

        Assert.Equal(MachineIds, rows.Select(row => row.Machine).Distinct());
        Assert.Equal(MachineIds, times.Select(row => row.Id));
        Assert.Equal(MachineIds, unlocks.Select(row => row.Id));
        Assert.All(times, row => Assert.True(row.ProductionTime >= 1f, row.Id));
        Assert.True(IsRising(unlocks.Select(row => row.UnlockCost).ToList()), "unlock costs rise from platform to platform");
        foreach (var id in MachineIds)
        {
            var levels = rows.Where(row => row.Machine == id).ToList();
            Assert.Equal(Enumerable.Range(1, levels.Count), levels.Select(row => row.Level));
            Assert.InRange(levels.Count, 30, 60);
            Assert.Equal((1, 1, MaxStands), (levels[0].Stands, levels[0].Star, levels[^1].Stands));
            Assert.True(levels.Zip(levels.Skip(1)).All(p => p.Second.Stands >= p.First.Stands && p.Second.Star >= p.First.Star), id + " stands and stars never drop");
            Assert.True(IsRising(levels.Select(row => row.IncomeFinal).ToList()), id + " income rises with every level");
            Assert.True(IsRising(levels[..^1].Select(row => row.UpgradeCost).ToList()) && levels[0].UpgradeCost > 0, id + " upgrade costs rise");
        }
    }

    [Fact]
    public async Task Global_upgrades_cover_every_type_and_name_existing_machines()
    {
        var rows = await Rows<GlobalUpgradeModel[]>(ConfigFixtures.GlobalUpgrades);

        Assert.Equal(rows.Length, rows.Select(row => row.id).Distinct().Count());
        Assert.Equal(Enum.GetNames<GlobalUpgradeType>().Order(), rows.Select(row => row.Type!).Distinct().Order());
        Assert.All(rows, row =>
        {
            Assert.False(string.IsNullOrWhiteSpace(row.title) || string.IsNullOrWhiteSpace(row.description), row.id);
            Assert.True(row.multiplier > 0 && row.cost > 0 && !BigDouble.IsInfinity(row.cost), row.id);
            var perMachine = row.Type is nameof(GlobalUpgradeType.machine_profit) or nameof(GlobalUpgradeType.machine_production_time);
            Assert.True(perMachine ? MachineIds.Contains(row.machineId) : row.machineId is null, row.id);
        });
        foreach (var pair in rows.GroupBy(row => (row.Type, row.machineId)))
        {
            // Offers go by multiplier, so a bigger one must never be cheaper.
            var byMultiplier = pair.OrderBy(row => row.multiplier).Select(row => row.cost).ToList();
            Assert.True(IsRising(byMultiplier), pair.Key + " costs rise with the multiplier");
            if (pair.Key.Type is not (nameof(GlobalUpgradeType.machine_profit) or nameof(GlobalUpgradeType.global_profit) or nameof(GlobalUpgradeType.client_speed)))
            {
                Assert.True(pair.Sum(row => row.multiplier) < 1f, pair.Key + " never takes a duration to zero");
            }
        }

        Assert.All(MachineIds, id => Assert.Equal(2, rows.Where(row => row.machineId == id).Select(row => row.Type).Distinct().Count()));
    }

    [Fact]
    public async Task The_six_permanent_bonuses_have_levels_from_1_with_rising_coin_prices()
    {
        var rows = await Rows<PermanentBonusDefinition[]>(ConfigFixtures.PermanentBonus);

        Assert.Equal(BonusIds, rows.Select(row => row.Type).Distinct());
        foreach (var id in BonusIds)
        {
            var levels = rows.Where(row => row.Type == id).ToList();
            Assert.Equal(Enumerable.Range(1, levels.Count), levels.Select(row => row.Level));
            Assert.All(levels, row => Assert.Equal("Coins", row.UpgradeResourceId));
            Assert.True(IsRising(levels.Select(row => row.UpgradeResourceAmount).ToList()), id + " prices rise");
            Assert.All(levels, row => Assert.True(row.Bonus > 0, id));
        }

        Assert.True(rows.Where(row => row.Type == "fishingTicketsRecoveryCooldown").Sum(row => row.Bonus) < 1f, "the ticket interval stays positive");
        Assert.All(rows.Where(row => row.Type == "fishingTicketsRecoveryAmount"), row => Assert.Equal(Math.Floor(row.Bonus), row.Bonus));
    }

    [Fact]
    public async Task Fisherman_levels_climb_and_every_catch_has_its_item()
    {
        var levels = await Rows<FishermanData[]>(ConfigFixtures.FishermanLevels);
        var items = await Rows<FishingDataDefinition[]>(ConfigFixtures.FishingData);
        var settings = await Rows<FishingSettingsDefinition>(ConfigFixtures.FishingSettings);
        await _harness.Run(Configuration.Fishing.Load);

        Assert.Equal(Enumerable.Range(1, levels.Length), levels.Select(row => row.FishermanLevel));
        Assert.True(levels.Zip(levels.Skip(1)).All(p => p.Second.FishermanExperienceNeeded > p.First.FishermanExperienceNeeded), "thresholds rise");
        Assert.All(levels, row => Assert.True(row.FishermanExperiancePerFishing > 0 && row.MiniGameBarSize is > 0f and <= 1f && row.MiniGamePillSpeed > 0f));
        Assert.All(Configuration.Fishing.FishermanRewardOnLevel.Values, list => Assert.NotEmpty(list));
        Assert.Equal(Catches.Order(), items.Select(row => row.Id!).Order());
        // The catch names are the caught items' ids everywhere: the catch lists, the catch table and the pictures.
        Assert.Equal(Catches.Order(), Driftholm.Art.TownArt.CatchIds.Order());
        Assert.Empty(FishingCatalogue.Validate(Configuration.Fishing, Driftholm.Art.TownArt.CatchIds));
        Assert.All(levels, row => Assert.Contains(row.CatchUnlock, Catches));
        Assert.True(settings.FishingTickets is { TicketsCapacity: > 0, TicketsPerCycle: > 0 } tickets && tickets.GenerationInterval >= TimeSpan.FromSeconds(1));
        Assert.True(settings.FishingRewards is { CoinRewardMultiplier: > 0 });
    }

    [Fact]
    public async Task Utility_settings_are_complete_and_the_first_platform_is_affordable_at_once()
    {
        var data = await Rows<UtilityConfigDefinition>(ConfigFixtures.Utility);
        var unlocks = await Rows<MachineUnlockDefinition[]>(ConfigFixtures.UnlockCosts);

        Assert.True(data.TipsConfig is { Chance: > 0f and <= 1f, Percentage: > 0f });
        Assert.True(data.WaiterConfig is { BaseWaiterSpeed: > 0f, BaseOrderingTime: > 0f });
        Assert.True(data.CustomerConfig is { BaseCustomerSpeed: > 0f, NormalSpeedModifier: > 0f, WanderingSpeedModifier: > 0f, MoveOutSpeedModifier: > 0f } customer
            && customer.BaseCustomerSpeedModifier < customer.BaseCustomerSpeed);
        Assert.True(data.QuestsConfig is { CoinRewardMultiplier: > 0f });
        var coins = Assert.Single(data.InitialResources!, resource => resource.ResourceId == "Coins");
        Assert.True(coins.ResourceAmount >= unlocks[0].UnlockCost);
    }

    [Fact]
    public async Task Every_quest_names_something_the_player_can_have_by_then()
    {
        var quests = await Rows<QuestDefinition[]>(ConfigFixtures.Quests);
        var machines = await Rows<MachineDefinition[]>(ConfigFixtures.MachineData);
        await _harness.Run(Configuration.Fishing.Load);
        var catchable = Configuration.Fishing.FishermanRewardOnLevel.Values.SelectMany(list => list).ToHashSet();

        Assert.InRange(quests.Length, 30, 200);
        Assert.Equal(Enumerable.Range(1, quests.Length), quests.Select(quest => quest.Number));
        Assert.Equal(quests.Length, quests.Select(quest => quest.Id).Distinct().Count());
        Assert.Equal(["Catch", "CollectTip", "Sell", "Upgrade"], quests.Select(quest => quest.Type!).Distinct().Order());

        var built = 0;
        var fishing = false;
        foreach (var quest in quests)
        {
            var amount = decimal.Parse(quest.Condition!, NumberStyles.Number, CultureInfo.InvariantCulture);
            Assert.True(amount > 0 && !string.IsNullOrEmpty(quest.Icon), quest.Id);
            switch (quest.Type)
            {
                case "Upgrade":
                    // Machines are bought in order, one platform after the other.
                    var index = Array.IndexOf(MachineIds, quest.Subtype);
                    Assert.InRange(index, 0, built);
                    Assert.InRange(amount, 2, machines.Where(row => row.Machine == quest.Subtype).Max(row => row.Level));
                    built = Math.Max(built, index + 1);
                    fishing |= quest.Subtype == "P2" && amount >= 5;
                    break;
                case "Sell":
                    Assert.True(quest.Subtype == "any" || Array.IndexOf(MachineIds, Products[quest.Subtype!]) < built, quest.Id);
                    break;
                case "Catch":
                    Assert.True(fishing, quest.Id + " comes after fishing unlocks");
                    Assert.True(quest.Subtype == "any" || catchable.Contains(quest.Subtype!), quest.Id);
                    break;
                default:
                    Assert.Null(quest.Subtype);
                    break;
            }
        }
    }

    [Fact]
    public async Task Playing_forward_every_purchase_is_minutes_away()
    {
        var rows = await Rows<MachineDefinition[]>(ConfigFixtures.MachineData);
        var upgrades = await Rows<GlobalUpgradeModel[]>(ConfigFixtures.GlobalUpgrades);
        await _harness.Run(Configuration.Load);

        var play = new EconomyPlaythrough(MachineIds, rows, upgrades);
        play.Run();

        Assert.True(play.LongestWait <= TimeSpan.FromMinutes(10), "longest wait " + play.LongestWait + " for " + play.LongestWaitFor);
        Assert.True(play.Total <= TimeSpan.FromHours(8), "the whole town takes " + play.Total);
        Assert.True(play.PlatformTimes[1] <= TimeSpan.FromMinutes(6), "the second platform after " + play.PlatformTimes[1]);
    }

    private static bool IsRising(IReadOnlyList<BigDouble> values)
    {
        for (var i = 1; i < values.Count; i++)
        {
            if (values[i] <= values[i - 1]) return false;
        }

        return true;
    }
}
