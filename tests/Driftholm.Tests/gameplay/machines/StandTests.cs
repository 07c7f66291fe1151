/*
 * Takes the stands of one machine slot through opening, reserving, working and back to idle.
 * Station loads M1 with two stands at level 1 and applies a production time upgrade before the
 * scene is built. The opening tests step the runtime and watch the state change, while the
 * production test ends the work by completing the recorded working panel instead of waiting.
 */
using System.Globalization;

namespace Driftholm.Tests.Gameplay.Machines;

[Collection("GameStatics")]
public sealed class StandTests
{
    private static async Task<TownSceneRig> Station(bool firstStandOpen = false, float upgrade = 0f)
    {
        // The multiplier is written with the invariant culture, since a decimal comma would break
        // the JSON.
        var rig = await TownSceneRig.Create("M1:2/10", globalUpgrades: string.Create(
            CultureInfo.InvariantCulture,
            $$"""[{"id": "t", "Type": "machine_production_time", "multiplier": {{upgrade}}, "cost": 1, "machineId": "M1"}]"""));
        rig.Economy.GlobalUpgrades.UpdateHighestUpgrade(GlobalUpgradeType.machine_production_time, "t");
        var level = rig.AddLevel("L1", unlockedAtStart: true);
        rig.AddPlatform(level, "M1", initial: true, firstStandOpen: firstStandOpen);
        rig.Restore("L1", "M1:1");
        rig.Load();
        return rig;
    }

    // The box opens over 0.5 s counted in physics steps of 0.02 s.
    [Theory]
    [InlineData(1, "Unlocking")]
    [InlineData(24, "Unlocking")]
    [InlineData(25, "Idle")]
    public async Task A_tapped_stand_opens_over_physics_steps(int steps, string state)
    {
        var rig = await Station();
        var stand = rig.Slot("M1").machines[1];

        stand.OnTap();
        // A second tap must neither speed up the opening nor upset its state.
        stand.OnTap();
        rig.Step(steps);

        Assert.Equal("Locked " + state, rig.Stands("M1"));
        // The save is marked at the tap, not when the box has opened: it already holds after one
        // step. Index 0 is the untouched stand.
        Assert.True(rig.Progress.IsMachineSlotUnlocked("M1", 1));
        Assert.False(rig.Progress.IsMachineSlotUnlocked("M1", 0));
        Assert.False(stand.boxCollider!.Enabled);
        Assert.Equal(state == "Idle", stand.standSprite!.Enabled);
    }

    [Fact]
    public async Task Frames_without_physics_steps_do_not_open_a_stand()
    {
        var rig = await Station();
        var stand = rig.Slot("M1").machines[0];
        stand.OnTap();

        rig.Runtime.Time.TimeScale = 0f;
        // At normal speed 100 frames are four times what opening takes.
        rig.Step(100);
        Assert.Equal(MachineStateType.Unlocking, stand.CurrentState);

        rig.Runtime.Time.TimeScale = 1f;
        rig.Step(25);
        Assert.Equal(MachineStateType.Idle, stand.CurrentState);
    }

    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(0.25f, 1.5f)]
    [InlineData(0.8f, 1f)]
    public async Task A_stand_works_for_the_production_time_then_is_ready_and_idle_again(float upgrade, float seconds)
    {
        // The base time of 2 s is cut by the upgrade's share: 0.25 gives 1.5 s. A share of 0.8
        // would give 0.4 s, but the result is held at 1 s.
        var rig = await Station(firstStandOpen: true, upgrade: upgrade);
        var stand = rig.Slot("M1").machines[0];
        var tapArea = rig.Slot("M1")._tapCollider!;
        var grown = tapArea.Size;
        var ends = new List<MachineStateType>();

        stand.SetReserved();
        // The callback finds the stand in OrderReady and must set it idle itself.
        stand.SetWorking(() =>
        {
            ends.Add(stand.CurrentState);
            stand.SetIdle();
        });
        Assert.Equal(MachineStateType.Working, stand.CurrentState);
        rig.WorkingPanel.CompleteAll();

        Assert.Equal([seconds], rig.WorkingPanel.Times);
        Assert.Equal([MachineStateType.OrderReady], ends);
        Assert.Equal(MachineStateType.Idle, stand.CurrentState);
        // A full work cycle must leave the tap area at the size it had with the stand open.
        Assert.Equal(grown, tapArea.Size);
    }
}
