/*
 * Plays fishing through in one long test, from the machine upgrade that unlocks it to a restart of
 * the saved town. Input goes mostly through taps, so buttons, states, signals and storage are
 * checked together. CoinLedger listens on the signal bus and separates fishing income from the
 * coins the town earns meanwhile, which lets the final balance be checked exactly.
 * WaitForTheKnobInTheZone times the tap so that each of the three casts ends in a catch.
 */
using Driftholm.Platform;
using Driftholm.Platform.CameraRig;
using OrvaneFramework.Controllers.Gameplay;
using OrvaneFramework.Managers.Gameplay.Storage;
using OrvaneFramework.Signals.Gameplay.Resources;

namespace Driftholm.Tests.Fishing;

[Collection("GameStatics")]
public sealed class FishingEndToEndTests
{
    /// <summary>
    /// The amounts of these ids are summed to count the catch. An item that can be caught but is
    /// missing here would make the total fall short of the three expected.
    /// </summary>
    private static readonly string[] CatchNames =
        ["Sardine", "Tuna", "Crab", "Herring", "Mackerel", "Marlin", "Cod", "Salmon", "Halibut", "Flounder", "Shoe", "Bolt", "Tire"];

    [Fact]
    public void The_fifth_level_of_the_second_machine_opens_fishing_and_three_catches_pay_and_are_kept()
    {
        var town = new FishingTown(p2Level: 4, fishing: false, tickets: 5);
        // The variable is given a new town at the restart, so a using declaration would not do;
        // the finally block disposes whichever town is current.
        try
        {
            var hud = town.Root.GetComponentInChildren<GameplayGameViewController>(true)!;
            // Passing true includes inactive objects, which is needed because the button is hidden
            // until fishing is unlocked.
            var button = town.Root.GetComponentInChildren<GameplayGameViewFishingButtonController>(true)!.fishingButton;
            Assert.False(town.Features.FishermanEnabled);
            Assert.False(button.GameObject.ActiveSelf);

            // The upgrade panel's button levels the machine up once a press.
            var slot = town.Root.GetComponentsInChildren<MachineSlot>(true).Single(s => s.Id == "P2");
            slot.OnUpgradeCallback();
            Assert.True(town.Features.FishermanEnabled, "level 5 of P2 unlocks fishing");
            town.Physics(2);
            Assert.True(button.GameObject.ActiveSelf);

            town.Tap(button);
            Assert.Equal(FishingStateType.Ready, town.State);
            Assert.All(hud.canvasGroupsToHideOnFishing, group => Assert.Equal(0f, group.Alpha));
            var rig = town.Camera.GetComponent<VirtualCamera>()!;
            Assert.Same(town.MiniGame.fisherman.Transform, rig.LookAt);

            // The books: catches pay what their signals say, the town's own coins move beside them.
            var ledger = new CoinLedger(town);
            // These starting values are read once the ledger is listening, so a coin collected
            // later shows up in both the ledger and the balance.
            var items = CatchNames.Sum(town.Amount);
            var tickets = town.Tickets;
            var coins = town.Coins;
            for (var i = 0; i < 3; i++)
            {
                town.Physics(60);
                town.Tap(town.Controls.castButton);
                Assert.Equal(FishingStateType.Casting, town.State);
                town.StepsUntilLeft(FishingStateType.Casting);
                WaitForTheKnobInTheZone(town);
                town.Tap(town.Controls.fishButton);
                Assert.NotEqual(FishingStateType.Waiting, town.State);
                // The state may already be Ready again after the tap, so the wait applies only
                // while the catch is still running.
                if (town.State == FishingStateType.Catch) town.StepsUntilLeft(FishingStateType.Catch);
                Assert.Equal(FishingStateType.Ready, town.State);
            }

            Assert.Equal(tickets - 3, town.Tickets);
            Assert.Equal(3, town.Catches.Count);
            Assert.Equal(items + 3, CatchNames.Sum(town.Amount));
            // Three attempts at 10 experience each; 30 is below the first threshold of 100, so the
            // gain per attempt does not change on the way.
            Assert.Equal(30, town.Fisherman.Experience);
            Assert.Equal(town.Catches.Sum(c => c.CashReward.ToDouble()), ledger.Fishing, 6);
            // The balance must equal the start plus both incomes minus what was paid. For example
            // 100 + 60 + 25 - 10 leaves 175.
            Assert.Equal(coins + ledger.Fishing + ledger.Town - ledger.Paid, town.Coins, 6);

            // Leaving by the area around the controls: the HUD comes back and the town goes on.
            var centre = town.Camera.WorldToScreenPoint(town.Camera.Transform.Position);
            town.TapScreen(centre with { Y = centre.Y * 1.7f });
            Assert.Equal((FishingStateType.Inactive, 1), (town.State, town.Finishes));
            town.Physics(60);
            Assert.All(hud.canvasGroupsToHideOnFishing, group => Assert.Equal(1f, group.Alpha));
            Assert.Null(rig.LookAt);

            // The catch is in the permanent bonus window's inventory.
            town.Tap(hud.permanentBonusButton);
            town.Physics(60);
            var caught = town.Catches[0].Item.id!;
            var row = town.Root.GetComponentsInChildren<PermanentBonusInventoryItemController>().Single(r => r.resourceData.resourceId == caught);
            // The same item may have been caught more than once, so the row is compared with the
            // stored amount and not with 1.
            Assert.Equal(town.Amount(caught).ToString(System.Globalization.CultureInfo.InvariantCulture), row.amountText.Value);
            Assert.Same(town.Catches[0].Item.icon, row.resourceIcon.Sprite);
            // The income is read after leaving, so the rise over the next 2400 steps comes from
            // the town alone.
            var served = ledger.Town;
            for (var i = 0; i < 60 * 40; i++) town.Game.Step();
            Assert.True(ledger.Town > served, "customers keep paying once fishing is left");
            Assert.DoesNotContain(town.Game.Log.Entries, entry => entry.Level == LogLevel.Error);

            // These values are read right before the restart, and the new town must give the same
            // ones from its save.
            var kept = (town.Tickets, CatchNames.Sum(town.Amount), town.Fisherman.Experience);
            town = FishingTown.Restart(town);
            Assert.Equal(kept, (town.Tickets, CatchNames.Sum(town.Amount), town.Fisherman.Experience));
            Assert.True(town.Features.FishermanEnabled);
        }
        finally
        {
            town.Dispose();
        }
    }

    /// <summary>Two frames pass between the press and the release that catches, so the knob must be well inside.</summary>
    private static void WaitForTheKnobInTheZone(FishingTown town)
    {
        var bar = town.Bar;
        // 600 steps of 1/240 second give the knob 2.5 seconds of game time before the wait fails.
        for (var i = 0; i < 600; i++)
        {
            var zone = bar.success.Rect;
            var x = bar.knob.Transform.LocalPosition.X - bar.success.Transform.LocalPosition.X;
            // Accepts only the middle fifth of the zone: with a width of 100, from 40 to 60 past
            // the left edge. That leaves a margin for the movement until the release.
            if (x > zone.XMin + zone.Width * 0.4f && x < zone.XMax - zone.Width * 0.4f) return;
            // The short step keeps the knob from leaping over that narrow band between two looks.
            town.Game.Step(1f / 240f);
        }
        throw new TimeoutException("The knob never crossed the zone.");
    }

    /// <summary>Every coin collected, told apart: a catch's coins come just before its catch signal.</summary>
    private sealed class CoinLedger
    {
        /// <summary>
        /// The latest coin amount collected, whatever its source; the catch handler relies on it to
        /// know which booking to move.
        /// </summary>
        private double _last;

        public CoinLedger(FishingTown town)
        {
            // Coins are booked to the town first, because this signal alone does not tell where
            // they came from. Other resources are skipped and must not overwrite the last amount.
            town.Bus.Subscribe<ResourceCollectedSignal>(signal =>
            {
                if (signal.ResourceId != StorageIds.Currencies.Coins) return;
                _last = signal.Amount.ToDouble();
                Town += _last;
            });
            town.Bus.Subscribe<ResourcePaidSignal>(signal =>
            {
                if (signal.ResourceId == StorageIds.Currencies.Coins) Paid += signal.Amount.ToDouble();
            });
            // Moves the last booking from the town to fishing. With 40 coins collected and then a
            // catch of 40, Town goes up and back down by 40 and Fishing gains 40. Another
            // collection of a different amount in between would break the pairing, and the
            // assertion would fail.
            town.Bus.Subscribe<FishingItemCatchSignal>(signal =>
            {
                Assert.Equal(signal.CashReward.ToDouble(), _last);
                Town -= _last;
                Fishing += _last;
            });
        }

        public double Fishing { get; private set; }

        public double Town { get; private set; }

        public double Paid { get; private set; }
    }
}
