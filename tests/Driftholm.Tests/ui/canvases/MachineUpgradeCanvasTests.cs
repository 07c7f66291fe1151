/*
 * Checks that holding the level-up button of a MachineUpgradeCanvas buys levels at shrinking
 * intervals, and that an unaffordable press starts nothing. Rig fills the panel's fields, and
 * other tests of the panel use it too. Step advances time in small, fixed frames, and the buy
 * callback notes when each purchase came, so the schedule can be compared time by time.
 */
namespace Driftholm.Tests.ui.canvases;

public class MachineUpgradeCanvasTests
{
    // Frames that never land on a repeat's due time, so each repeat shows up within one frame after it.
    private const float FrameTime = 0.007f;

    /// <summary>
    /// Repeats come 0.25, 0.60 and 0.75 s after the press, then every 0.05 s. With 3 coins the
    /// money ends at 0.75, so the release buys nothing. With 10 coins, a release at 0.68 over the
    /// button adds one click purchase to the two repeats, and a release elsewhere adds none.
    /// </summary>
    public static TheoryData<int, double, bool, double[], int> Holds => new()
    {
        // coins, release after, release over the button, repeats while held, levels bought by the release click
        { 3, 0.98, true, [0.25, 0.60, 0.75], 0 },
        { 10, 0.68, true, [0.25, 0.60], 1 },
        { 10, 0.68, false, [0.25, 0.60], 0 },
        { 20, 0.98, false, [0.25, 0.60, 0.75, 0.80, 0.85, 0.90, 0.95], 0 },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void Holding_the_button_repeats_ever_faster_until_it_is_released_wherever_the_finger_is(
        int coins, double releaseAfter, bool releaseOverButton, double[] repeats, int releaseBuys)
    {
        var panel = new MachineUpgradeCanvas();
        var rig = Rig(panel);
        var time = rig.Ui.Runtime.Time;
        var pressedAt = 0.0;
        var bought = new List<double>();
        panel.InitializeCanvas("Lemonade", () =>
        {
            coins--;
            bought.Add(time.Time - pressedAt);
        }, () => coins > 0);
        rig.Ui.Source.MoveTo(PanelRig.OnButton);
        rig.Ui.Frame();

        rig.Ui.Source.Press();
        Step(rig);
        // Taken after the step that delivers the press, so purchase times count from the frame in
        // which the panel saw it.
        pressedAt = time.Time;
        while (time.Time - pressedAt < releaseAfter - 0.05) Step(rig);
        // The finger leaves the button about 0.05 s before the release. In the last row that is
        // near 0.93, and the repeat due at 0.95 must still come.
        if (!releaseOverButton) rig.Ui.Source.MoveTo(PanelRig.Outside);
        while (time.Time - pressedAt < releaseAfter) Step(rig);
        rig.Ui.Source.Release();
        // About one more second without a touch, in which a repeat that outlived the release would
        // add to the count.
        for (var i = 0; i < 150; i++) Step(rig);

        Assert.Equal(repeats.Length + releaseBuys, bought.Count);
        for (var i = 0; i < repeats.Length; i++)
        {
            // A repeat shows in the first frame at or after its due time: 0.25 falls between 35
            // and 36 frames and is seen at 0.252. The small extra term absorbs rounding.
            Assert.InRange(bought[i], repeats[i], repeats[i] + FrameTime + 1e-6);
        }
        // The release click may come two frames late, one for the loop passing the release time
        // and one for the step that delivers it.
        if (releaseBuys > 0) Assert.InRange(bought[^1], releaseAfter, releaseAfter + 2 * FrameTime + 1e-6);
    }

    [Fact]
    public void A_press_while_the_level_is_unaffordable_starts_no_repeats()
    {
        var coins = 0;
        var bought = 0;
        var panel = new MachineUpgradeCanvas();
        var rig = Rig(panel);
        panel.InitializeCanvas("Lemonade", () => bought++, () => coins > 0);
        rig.Ui.Source.MoveTo(PanelRig.OnButton);
        rig.Ui.Source.Press();
        rig.Ui.Frame();

        // Money arrives while the button is still held. The 0.7 s that follow pass the repeat
        // times 0.25 and 0.60, so a count of 0 shows that affordability at the press decides.
        coins = 5;
        for (var i = 0; i < 100; i++) Step(rig);

        Assert.Equal(0, bought);
    }

    internal static PanelRig Rig(MachineUpgradeCanvas panel) =>
        new(panel, r =>
        {
            panel.levelUpButton = r.Button;
            panel.levelUpLabel = r.Label;
            panel.currentLevelLabel = r.NewText();
            panel.machineNameLabel = r.NewText();
            panel.currentIncomeLabel = r.NewText();
            panel.currentSpeedLabel = r.NewText();
            panel.progressBar = r.NewImage();
            panel.firstBonusCanvas = r.NewBonus();
            panel.secondBonusCanvas = r.NewBonus();
        });

    private static void Step(PanelRig rig) => rig.Ui.Runtime.Step(FrameTime);
}
