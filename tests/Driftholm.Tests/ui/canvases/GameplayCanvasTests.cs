/*
 * Checks when a gameplay panel closes by itself and whether a closed one still reacts. Open builds
 * a PanelRig for one of three panel kinds and shows it; the tests then tap or hold the pointer and
 * read Shown. The upgrade and platform panels borrow the rigs of their own test classes, so the
 * wiring is kept in one place.
 */
using System.Numerics;
using Core.Numbers;

namespace Driftholm.Tests.ui.canvases;

public class GameplayCanvasTests
{
    /// <summary>
    /// Columns are panel kind, auto-hide, where the tap lands, and whether the panel is still shown
    /// afterwards. Only a tap outside with auto-hide on closes it; the background counts as inside
    /// even though it is not the button.
    /// </summary>
    public static TheoryData<string, bool, string, bool> Taps => new()
    {
        { "upgrade", true, "button", true },
        { "upgrade", true, "background", true },
        { "upgrade", true, "outside", false },
        { "upgrade", false, "outside", true },
        { "platform", true, "button", true },
        { "platform", true, "outside", false },
        { "platform", false, "outside", true },
        { "plain", true, "background", true },
        { "plain", true, "outside", false },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_that_begins_outside_an_auto_hiding_panel_hides_it(string kind, bool autoHide, string where, bool shown)
    {
        var rig = Open(kind);
        rig.Panel.autoHideCanvas = autoHide;

        rig.Tap(where switch
        {
            "button" => PanelRig.OnButton,
            "background" => PanelRig.OnBackground,
            _ => PanelRig.Outside,
        });

        Assert.Equal(shown, rig.Shown);
    }

    [Fact]
    public void A_touch_already_held_when_the_panel_opens_never_hides_it()
    {
        var rig = Open("upgrade");
        rig.Ui.Source.MoveTo(PanelRig.Outside);
        rig.Ui.Source.Press();
        rig.Ui.Frame();
        // Opens the panel while the finger is already down outside it, so this touch did not begin
        // during the current opening.
        rig.Panel.InitializeCanvas(new object());

        rig.Ui.Source.MoveTo(PanelRig.Outside + new Vector2(0f, 40f));
        rig.Ui.Frame(3);
        rig.Ui.Source.Release();
        rig.Ui.Frame(2);
        Assert.True(rig.Shown);

        // A fresh tap at the same place does close it, which shows that the held touch was spared
        // for its timing and not its position.
        rig.Tap(PanelRig.Outside);
        Assert.False(rig.Shown);
    }

    [Fact]
    public void A_panel_starts_hidden_and_a_hidden_panel_takes_no_taps()
    {
        var bought = 0;
        var panel = new PlatformUnlockCanvas();
        var rig = PlatformUnlockCanvasTests.Rig(panel);
        Assert.False(rig.Shown);

        // The purchase is always affordable, so a count of 0 can only mean that the hidden button
        // took no tap.
        panel.InitializeCanvas((BigDouble)10, "Lemonade", null, () => bought++, () => true);
        rig.Panel.HideCanvas();
        rig.Tap(PanelRig.OnButton);

        Assert.Equal(0, bought);
    }

    private static PanelRig Open(string kind)
    {
        PanelRig rig = kind switch
        {
            "upgrade" => MachineUpgradeCanvasTests.Rig(new MachineUpgradeCanvas()),
            "platform" => PlatformUnlockCanvasTests.Rig(new PlatformUnlockCanvas()),
            _ => new PanelRig(new GameplayCanvas()),
        };
        rig.Panel.InitializeCanvas(new object());
        return rig;
    }
}
