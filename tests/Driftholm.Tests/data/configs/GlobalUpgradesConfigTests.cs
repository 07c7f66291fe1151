/*
 * Checks which global upgrades are offered, which one is cheapest and how a single row is found.
 * Each test loads a catalogue through the harness and queries the config with the ids already
 * bought, which the caller supplies on each query. The shared catalogue is out of size order, uses
 * the id w1 under two types, and has one row whose type name differs in case. Those three traits
 * carry most of the expectations below.
 */
using Core.Configs;
using Core.Numbers;

namespace Driftholm.Tests.Data.Configs;

/// <summary>
/// Kept in the shared collection because the harness swaps the static log and resource store of the
/// loader.
/// </summary>
[Collection("GameStatics")]
public sealed class GlobalUpgradesConfigTests
{
    /// <summary>
    /// Multiplier and cost rise together within each machine or town-wide type, so ranking by
    /// either gives the same order.
    /// </summary>
    private const string Catalogue = """
        [
          {"id": "a3", "Type": "machine_profit", "multiplier": 0.3, "cost": 300, "machineId": "A"},
          {"id": "b25", "Type": "machine_profit", "multiplier": 0.25, "cost": 250, "machineId": "B"},
          {"id": "w3", "Type": "waiter_speed", "multiplier": 0.3, "cost": 30},
          {"id": "a1", "Type": "machine_profit", "multiplier": 0.1, "cost": 100, "machineId": "A"},
          {"id": "w1", "Type": "waiter_speed", "multiplier": 0.1, "cost": 10},
          {"id": "b15", "Type": "machine_profit", "multiplier": 0.15, "cost": 150, "machineId": "B"},
          {"id": "a2", "Type": "machine_profit", "multiplier": 0.2, "cost": 200, "machineId": "A"},
          {"id": "w2", "Type": "waiter_speed", "multiplier": 0.2, "cost": 20},
          {"id": "caps", "Type": "Machine_Profit", "multiplier": 0.01, "cost": 1, "machineId": "A"},
          {"id": "w1", "Type": "global_profit", "multiplier": 0.5, "cost": "1e50"}
        ]
        """;

    private readonly ConfigHarness _harness = new();
    private readonly GlobalUpgradesConfig _config = new();

    /// <summary>
    /// Awaiting the run passes a load failure on through the returned task, where a test can assert
    /// it.
    /// </summary>
    private async Task Load(string json = Catalogue)
    {
        _harness.Add(ConfigFixtures.GlobalUpgrades, json);
        await _harness.Run(_config.Load);
    }

    private static string[] Ids(IEnumerable<GlobalUpgradeModel> models) => models.Select(model => model.id!).ToArray();

    [Fact]
    public async Task Offers_the_two_smallest_upgrades_of_each_machine_and_of_each_town_wide_type()
    {
        await Load();

        var offers = _config.GetFirstTwoUpgradesFromEachType(new HashSet<string>());

        // The sequence comparison also pins the order of the types; a type without rows, such as
        // client_speed, has no key.
        Assert.Equal([GlobalUpgradeType.machine_profit, GlobalUpgradeType.waiter_speed, GlobalUpgradeType.global_profit], offers.Keys);
        // The limit of two counts per machine, so this type offers four: A's pair without a3, then
        // B's pair.
        Assert.Equal(["a1", "a2", "b15", "b25"], Ids(offers[GlobalUpgradeType.machine_profit]));
        Assert.Equal(["w1", "w2"], Ids(offers[GlobalUpgradeType.waiter_speed]));
    }

    [Fact]
    public async Task Bought_upgrades_leave_the_offers_and_a_type_with_none_left_disappears()
    {
        await Load();

        // With a1 bought, a3 moves up into A's pair; B has only b25 left.
        var offers = _config.GetFirstTwoUpgradesFromEachType(new HashSet<string> { "a1", "b15", "w2", "w3" });

        Assert.Equal(["a2", "a3", "b25"], Ids(offers[GlobalUpgradeType.machine_profit]));
        Assert.Equal(["w1"], Ids(offers[GlobalUpgradeType.waiter_speed]));
        // Bought ids carry no type, so w1 also removes the global_profit row of that id, the only
        // one of its type.
        Assert.DoesNotContain(GlobalUpgradeType.global_profit, _config.GetFirstTwoUpgradesFromEachType(new HashSet<string> { "w1" }).Keys);
    }

    [Fact]
    public async Task Per_machine_rows_without_a_machine_form_a_group_of_their_own()
    {
        await Load("""
            [
              {"id": "x1", "Type": "machine_production_time", "multiplier": 0.1},
              {"id": "a1", "Type": "machine_production_time", "multiplier": 0.2, "machineId": "A"},
              {"id": "x2", "Type": "machine_production_time", "multiplier": 0.3},
              {"id": "x3", "Type": "machine_production_time", "multiplier": 0.4}
            ]
            """);

        var offers = _config.GetFirstTwoUpgradesFromEachType(new HashSet<string>());

        // The three rows without a machine share one limit of two, so x3 drops out. Groups stay
        // together: a1 at 0.2 follows x2 at 0.3.
        Assert.Equal(["x1", "x2", "a1"], Ids(offers[GlobalUpgradeType.machine_production_time]));
    }

    [Fact]
    public async Task The_cheapest_upgrade_skips_bought_ids_and_is_infinite_once_all_are_bought()
    {
        await Load();
        var bought = new Dictionary<string, GlobalUpgradeType>();

        Assert.Equal(new BigDouble(10, 0), _config.GetCheapestUpgradeToPurchase(bought));
        bought["w1"] = GlobalUpgradeType.waiter_speed;
        Assert.Equal(new BigDouble(20, 0), _config.GetCheapestUpgradeToPurchase(bought));
        // The ids alone count: w2 and w3 are recorded here under machine_profit and are still
        // skipped. The costly global_profit row is already covered by the earlier w1 entry.
        foreach (var id in new[] { "a1", "a2", "a3", "b15", "b25", "w2", "w3" }) bought[id] = GlobalUpgradeType.machine_profit;
        Assert.Equal(BigDouble.PositiveInfinity, _config.GetCheapestUpgradeToPurchase(bought));
    }

    [Fact]
    public async Task A_type_name_in_another_case_is_skipped_with_an_error()
    {
        await Load();

        Assert.Equal("SHOULDN'T HAPPEN", Assert.Single(_harness.Errors));
        Assert.Null(_config.GetUpgradeOfTypeWithId(GlobalUpgradeType.machine_profit, "caps"));
        // Buying a1 and a2 leaves a3 and one free place for machine A, which caps would fill had
        // it been loaded.
        Assert.DoesNotContain("caps", Ids(_config.GetFirstTwoUpgradesFromEachType(new HashSet<string> { "a1", "a2" })[GlobalUpgradeType.machine_profit]));
        // The skipped row costs 1, so a cheapest price of 10 shows that it is not counted.
        Assert.Equal(new BigDouble(10, 0), _config.GetCheapestUpgradeToPurchase(new Dictionary<string, GlobalUpgradeType>()));
        Assert.Empty(_harness.Infos);
    }

    [Fact]
    public async Task Finds_a_row_by_type_and_id()
    {
        await Load();

        Assert.Equal(0.2f, _config.GetUpgradeOfTypeWithId(GlobalUpgradeType.machine_profit, "a2")!.multiplier);
        Assert.Equal(new BigDouble(1, 50), _config.GetUpgradeOfTypeWithId(GlobalUpgradeType.global_profit, "w1")!.cost);
        // Ids are matched case-sensitively, as type names are.
        Assert.Null(_config.GetUpgradeOfTypeWithId(GlobalUpgradeType.machine_profit, "A2"));
        Assert.Null(_config.GetUpgradeOfTypeWithId(GlobalUpgradeType.client_speed, "w1"));
    }

    /// <summary>
    /// An id must be unique within its type only; the shared catalogue loads with w1 under two
    /// types.
    /// </summary>
    [Fact]
    public async Task An_id_repeated_within_its_type_fails_the_load()
    {
        var task = Load("""[{"id": "w1", "Type": "waiter_speed"}, {"id": "w1", "Type": "waiter_speed"}]""");

        var error = await Assert.ThrowsAsync<ConfigurationException>(() => task);
        Assert.Equal("Configs/GlobalUpgrades/global_upgrades_data repeats waiter_speed upgrade w1", error.Message);
    }
}
