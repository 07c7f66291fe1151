/*
 * Checks the purchase panel of a platform: one tap buys once and hides it, and the price colour
 * and button state follow the owner's check. Rig wires the panel to a PanelRig, then each test
 * calls InitializeCanvas with a price, a name and two delegates, one that buys and one that says
 * whether buying is allowed.
 */
using Core.Numbers;
using Driftholm.Art;

namespace Driftholm.Tests.ui.canvases;

public class PlatformUnlockCanvasTests
{
    [Fact]
    public void A_panel_opened_twice_buys_once_per_tap_and_hides()
    {
        var coins = 100;
        var purchases = 0;
        var panel = new PlatformUnlockCanvas();
        var rig = Rig(panel);
        void Buy()
        {
            coins -= 30;
            purchases++;
        }

        panel.InitializeCanvas((BigDouble)30, "Lemonade", null, Buy, () => coins >= 30);
        // The second opening must replace the first one's click handler; if both stayed, one tap
        // would buy twice and leave 40 coins instead of 70.
        panel.InitializeCanvas((BigDouble)30, "Lemonade", null, Buy, () => coins >= 30);
        rig.Tap(PanelRig.OnButton);

        Assert.Equal(1, purchases);
        Assert.Equal(70, coins);
        Assert.False(rig.Shown);

        // 70 coins would still pay the price of 30, so it is the hidden panel, not the wallet,
        // that stops this tap.
        rig.Tap(PanelRig.OnButton);
        Assert.Equal(1, purchases);
    }

    [Theory]
    [InlineData(50, true)]
    [InlineData(29, false)]
    [InlineData(null, false)]
    public void The_price_is_brown_and_buyable_exactly_when_the_owner_allows(int? coins, bool can)
    {
        var panel = new PlatformUnlockCanvas();
        var rig = Rig(panel);
        // A null count stands for an owner that passes no check at all, which must leave the
        // button disabled.
        Func<bool> canUnlock = coins is null ? null! : () => coins >= 30;

        panel.InitializeCanvas((BigDouble)30, "Lemonade", null, () => { }, canUnlock);
        rig.Ui.Frame();

        Assert.Equal("<sprite=\"CoinImage\" sprite name=\"CoinImage\"> 30", panel.costLabel.Value);
        Assert.Equal("Lemonade", panel.standNameLabel.Value);
        Assert.Equal(can, panel.unlockButton.Interactable);
        Assert.Equal(can ? Theme.PriceAffordable : Theme.PriceUnaffordable, panel.costLabel.Color);
    }

    internal static PanelRig Rig(PlatformUnlockCanvas panel) =>
        new(panel, r =>
        {
            panel.unlockButton = r.Button;
            panel.costLabel = r.Label;
            panel.standNameLabel = r.NewText();
            panel.standImage = r.NewImage();
        });
}
