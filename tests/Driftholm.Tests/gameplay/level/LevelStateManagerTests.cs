/*
 * Exercises the level state manager on a small in-memory economy: unlocking machines, stands and
 * levels, working out income and production time, and saving and restoring. Tests get a new
 * EconomyRig from Rig, which loads the shared configuration rows and marks upgrades as bought by
 * restoring a save, and then drive rig.LevelState directly. Mistakes that the manager logs rather
 * than throws are read back from rig.Errors. The class belongs to the GameStatics collection, so
 * xunit does not run it in parallel with that collection's other classes.
 */
using Core.Numbers;
using Driftholm.Tests.Data.Configs;
using Driftholm.Tests.Gameplay.Economy;
using Newtonsoft.Json;

namespace Driftholm.Tests.Gameplay.Level;

[Collection("GameStatics")]
public sealed class LevelStateManagerTests
{
    /// <summary>
    /// The gaps matter to the tests: P3 has an income row but no production time, and P1 has no row
    /// above level 2. The time upgrades for A, B and C name machines without rows, because those
    /// tests pass the base time in themselves.
    /// </summary>
    private static readonly (string Path, string Json)[] Files =
    [
        (ConfigFixtures.MachineData, """
            [{"Machine": "P1", "Level": 1, "IncomeFinal": 2}, {"Machine": "P1", "Level": 2, "IncomeFinal": 4},
             {"Machine": "P2", "Level": 1, "IncomeFinal": 9}, {"Machine": "P3", "Level": 1, "IncomeFinal": 5}]
            """),
        (ConfigFixtures.ProductionTimes, """[{"Id": "P1", "ProductionTime": 2}, {"Id": "P2", "ProductionTime": 3}]"""),
        (ConfigFixtures.GlobalUpgrades, """
            [{"id": "g50", "Type": "global_profit", "multiplier": 0.5, "cost": 1},
             {"id": "m25", "Type": "machine_profit", "multiplier": 0.25, "cost": 1, "machineId": "P1"},
             {"id": "s50", "Type": "machine_production_time", "multiplier": 0.5, "cost": 1, "machineId": "A"},
             {"id": "s90", "Type": "machine_production_time", "multiplier": 0.9, "cost": 1, "machineId": "B"},
             {"id": "s10", "Type": "machine_production_time", "multiplier": 0.1, "cost": 1, "machineId": "C"},
             {"id": "p75", "Type": "machine_production_time", "multiplier": 0.75, "cost": 1, "machineId": "P1"}]
            """),
    ];

    /// <summary>
    /// A save stores the type beside each upgrade id, so every id a test passes to Rig needs an
    /// entry here that agrees with its row in Files; a missing one throws KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, GlobalUpgradeType> Types = new()
    {
        ["g50"] = GlobalUpgradeType.global_profit, ["m25"] = GlobalUpgradeType.machine_profit,
        ["s50"] = GlobalUpgradeType.machine_production_time, ["s90"] = GlobalUpgradeType.machine_production_time,
        ["s10"] = GlobalUpgradeType.machine_production_time, ["p75"] = GlobalUpgradeType.machine_production_time,
    };

    private static async Task<EconomyRig> Rig(string bought = "")
    {
        var rig = await EconomyRig.Load(Files);
        var ids = bought.Split(',', StringSplitOptions.RemoveEmptyEntries);
        // Restoring a save marks the upgrades as bought without going through a purchase. An id
        // listed twice makes ToDictionary throw.
        rig.GlobalUpgrades.Restore(new GlobalUpgradesManager.SaveState { PurchasedUpgrades = ids.ToDictionary(id => id, id => Types[id]) });
        return rig;
    }

    [Fact]
    public async Task Machines_and_stands_are_unlocked_once_and_levels_kept()
    {
        var rig = await Rig();
        var state = rig.LevelState;

        // A machine that was never unlocked already reads as level 1, so the level alone does not
        // tell whether it is owned.
        Assert.Equal((1, false, false), (state.GetMachineLevel("P1"), state.IsMachineUnlocked("P1"), state.IsMachineSlotUnlocked("P1", 0)));

        state.UnlockMachine("P1");
        state.SetMachineLevel("P1", 3);
        state.SetMachineSlotUnlocked("P1", 1);
        // The second unlock must not reset P1 to level 1 or close stand 1.
        state.UnlockMachine("P1");
        state.SetMachineLevel("P2", 4);
        // Level 0 does not count as unlocked, as the check on P4 below shows.
        state.SetMachineLevel("P4", 0);
        state.UnlockLevel("harbour");
        state.UnlockLevel("harbour");

        Assert.Equal((3, true), (state.GetMachineLevel("P1"), state.IsMachineUnlocked("P1")));
        Assert.Equal((true, false), (state.IsMachineSlotUnlocked("P1", 1), state.IsMachineSlotUnlocked("P1", 0)));
        Assert.Equal((4, false), (state.GetMachineLevel("P2"), state.IsMachineSlotUnlocked("P2", 0)));
        Assert.False(state.IsMachineUnlocked("P4"));
        Assert.True(state.IsLevelUnlocked("harbour"));
        // Level ids are compared with regard to case.
        Assert.False(state.IsLevelUnlocked("Harbour"));
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public async Task A_stand_of_a_machine_never_bought_is_logged_and_repaired()
    {
        var rig = await Rig();

        rig.LevelState.SetMachineSlotUnlocked("P2", 2);

        Assert.Equal("!!!This shouldn't happen!!!", Assert.Single(rig.Errors));
        // The repair registers the machine at level 1 and still opens the requested stand.
        Assert.Equal((1, true), (rig.LevelState.GetMachineLevel("P2"), rig.LevelState.IsMachineSlotUnlocked("P2", 2)));
    }

    /// <summary>
    /// Profit shares are summed before multiplying: 10 * (1 + 0.5 + 0.25) = 17.5, where multiplying
    /// them one after the other would give 18.75. The m25 upgrade names P1, so P2 gets the global
    /// share only, 10 * 1.5 = 15.
    /// </summary>
    [Theory]
    [InlineData("", "P1", 10.0)]
    [InlineData("g50,m25", "P1", 17.5)]
    [InlineData("g50,m25", "P2", 15.0)]
    [InlineData("m25", "P2", 10.0)]
    public async Task Final_income_adds_the_global_and_the_machine_profit(string bought, string machine, double expected)
    {
        var rig = await Rig(bought);

        Assert.Equal(expected, rig.LevelState.CalculateFinalIncome(10, machine).ToDouble(), 9);
    }

    /// <summary>
    /// An upgrade takes its share off the time: s10 gives 4 * (1 - 0.1) = 3.6. The floor of one
    /// second applies only with an upgrade for that machine: s90 gives 0.4, raised to 1, and s10
    /// turns 0.5 into 0.45, raised to 1, while 0.5 without an upgrade stays 0.5.
    /// </summary>
    [Theory]
    [InlineData("", 4f, "A", 4f)]
    [InlineData("s50", 4f, "A", 2f)]
    [InlineData("s90", 4f, "B", 1f)]
    [InlineData("s10", 4f, "C", 3.6f)]
    [InlineData("", 0.5f, "C", 0.5f)]
    [InlineData("s10", 0.5f, "C", 1f)]
    [InlineData("s50", 4f, "B", 4f)]
    public async Task Final_production_time_is_shortened_down_to_a_second_only_by_an_upgrade(string bought, float baseTime, string machine, float expected)
    {
        var rig = await Rig(bought);

        Assert.Equal(expected, rig.LevelState.CalculateFinalProductionTime(baseTime, machine), 5);
    }

    /// <summary>
    /// The result is a sum of income per second over the machines, not a mean: P1 at level 2 and P2
    /// at level 1 give 4 / 2 + 9 / 3 = 5. With p75 the 2 s of P1 become 0.5, raised to 1, hence 4 /
    /// 1 = 4. Level 9 of P1 has no row and adds nothing, without an error, which leaves the 3 of
    /// P2.
    /// </summary>
    [Theory]
    [InlineData("", "", 0.0)]
    [InlineData("P1:1", "", 1.0)]
    [InlineData("P1:2,P2:1", "", 5.0)]
    [InlineData("P1:1", "g50,m25", 1.75)]
    [InlineData("P1:2", "p75", 4.0)]
    [InlineData("P1:9,P2:1", "", 3.0)]
    public async Task Average_income_is_each_machines_final_income_over_its_final_time(string machines, string bought, double expected)
    {
        var rig = await Rig(bought);
        foreach (var machine in machines.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = machine.Split(':');
            rig.LevelState.SetMachineLevel(parts[0], int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(expected, rig.LevelState.CalculateAverageIncome().ToDouble(), 9);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public async Task A_machine_without_production_time_is_left_out_of_the_average_with_an_error()
    {
        var rig = await Rig();
        rig.LevelState.UnlockMachine("P3");
        rig.LevelState.UnlockMachine("P1");

        var income = rig.LevelState.CalculateAverageIncome();

        // Only P1 counts, 2 / 2 s = 1; the income of 5 that P3 has is dropped whole.
        Assert.Equal(1.0, income.ToDouble(), 9);
        Assert.False(BigDouble.IsInfinity(income) || BigDouble.IsNaN(income));
        Assert.Equal("Machine P3 has no production time; it is left out of the average income", Assert.Single(rig.Errors));
    }

    [Fact]
    public async Task The_record_keeps_levels_machines_and_stands_under_their_own_names()
    {
        var rig = await Rig();
        rig.LevelState.UnlockLevel("dock");
        rig.LevelState.UnlockLevel("pier");
        rig.LevelState.SetMachineLevel("P1", 3);
        rig.LevelState.SetMachineSlotUnlocked("P1", 0);
        rig.LevelState.SetMachineSlotUnlocked("P1", 1);
        rig.LevelState.UnlockMachine("P2");

        var json = JsonConvert.SerializeObject(rig.LevelState.Persist());
        var copy = new LevelStateManager(rig.GlobalUpgrades, rig.Harness.Runtime);
        // StateType names the type Restore expects, so the JSON is read back into that type before
        // it is handed over.
        copy.Restore(JsonConvert.DeserializeObject(json, copy.StateType()));

        // The exact text fixes the property names and their order; renaming a saved property
        // breaks this test and the reading of saves already written. P2 shows that a machine
        // without open stands is written with an empty list, not null.
        Assert.Equal(
            """{"UnlockedLevels":["dock","pier"],"Machines":{"P1":{"Level":3,"UnlockedSlots":[0,1]},"P2":{"Level":1,"UnlockedSlots":[]}}}""",
            json);
        Assert.Equal(json, JsonConvert.SerializeObject(copy.Persist()));
    }

    [Fact]
    public async Task A_restore_adds_to_what_is_held_and_stops_at_a_machine_already_there()
    {
        var rig = await Rig();
        var state = rig.LevelState;
        state.UnlockMachine("P2");
        // P2 comes last on purpose, since it is already held and stops the restore after P1 and P3
        // went in. P1 repeats stand 1, and P3 has no stand list at all.
        var saved = (LevelStateManager.SaveState)JsonConvert.DeserializeObject(
            """{"UnlockedLevels":["dock"],"Machines":{"P1":{"Level":2,"UnlockedSlots":[1,1]},"P3":{"Level":4},"P2":{"Level":7}}}""",
            state.StateType())!;

        Assert.Throws<ArgumentException>(() => state.Restore(saved));

        Assert.Equal((2, true, false), (state.GetMachineLevel("P1"), state.IsMachineSlotUnlocked("P1", 1), state.IsMachineSlotUnlocked("P3", 0)));
        // The repeated stand 1 is held once, and P3 is accepted without its list.
        Assert.Equal((4, 1), (state.GetMachineLevel("P3"), ((LevelStateManager.SaveState)state.Persist()).Machines!["P1"].UnlockedSlots!.Count));
        Assert.Equal(1, state.GetMachineLevel("P2"));
        // The machines are taken over before the levels, so the exception at P2 leaves dock
        // locked, and nothing already added is rolled back.
        Assert.False(state.IsLevelUnlocked("dock"));
    }
}
