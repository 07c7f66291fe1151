/*
 * Plays a new game from its first purchase to a running shop, using the scripted mouse as a player
 * would. The test boots to the gameplay scene, subscribes to the coin signals, taps the first
 * platform and its buy button, then runs the town for 90 seconds of game time. During the run it
 * checks the order counters and queue places on each frame, and at the end it checks the coin
 * balance against the signals.
 */
using System.Numerics;
using Core.Numbers;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Signals;
using OrvaneFramework.Managers.Gameplay;
using OrvaneFramework.Managers.Gameplay.Storage;
using OrvaneFramework.Signals.Gameplay.Resources;
using OrvaneFramework.Signals.Gameplay.Tips;

namespace Driftholm.Tests.Scenes;

[Collection("GameStatics")]
public class TownEndToEndTests
{
    [Fact]
    public void A_new_game_buys_its_first_platform_by_tap_and_the_town_serves_and_earns()
    {
        using var game = new GameFixture();
        game.StepUntil(() => game.SceneLoaded("Gameplay"));
        for (var i = 0; i < 10; i++) game.Step();
        var gameplay = game.Host.SceneLoader.ContextOf("Gameplay")!;
        var storage = game.Project.Resolve<StorageManager>();
        var bus = game.Project.Resolve<SignalBus>();
        var collected = 0.0;
        var paid = 0.0;
        bus.Subscribe<ResourceCollectedSignal>(s => collected += s.Amount.ToDouble());
        bus.Subscribe<ResourcePaidSignal>(s => paid += s.Amount.ToDouble());
        // Read after the subscriptions and before any purchase, so that every later change in the
        // balance should also appear in collected or paid.
        var start = storage.PeekResourceAmount(StorageIds.Currencies.Coins).ToDouble();

        // Tap the first platform where the camera shows it.
        var scene = game.Runtime.Scenes.Find("Gameplay")!;
        // The argument true includes inactive objects in the search.
        var p1 = scene.RootObjects[0].GetComponentsInChildren<global::Platform>(true).Single(p => p.id == "P1");
        var camera = scene.RootObjects[0].GetComponentInChildren<Camera>()!;
        var screen = camera.WorldToScreenPoint(p1.Transform.Position);
        var mouse = game.Host.ScriptedInput!;
        void Click(Vector3 at)
        {
            // Moving, pressing and releasing each get their own frame, so the pointer is already
            // over its target when the button goes down.
            mouse.MoveTo(new Vector2(at.X, at.Y));
            game.Step();
            mouse.Press();
            game.Step();
            mouse.Release();
            game.Step();
        }

        Click(screen);
        // The tap opens the purchase panel and the camera glides to the platform; then its button buys.
        var panel = p1.GameObject.GetComponentInChildren<PlatformUnlockCanvas>(true)!;
        // 120 frames are two seconds, time for the camera to settle; the button's screen position
        // is worked out only afterwards, as it shifts while the camera moves.
        for (var i = 0; i < 120; i++) game.Step();
        Assert.Equal(1f, panel.canvasGroup.Alpha);
        // The middle of the button: its transform stands on its bottom edge.
        Span<Vector3> corners = stackalloc Vector3[4];
        panel.unlockButton.GameObject.GetComponent<Driftholm.Platform.UI.RectTransform>()!.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonally opposite, so their average is the centre: (0, 0) and (4,
        // 2) give (2, 1).
        Click(camera.WorldToScreenPoint((corners[0] + corners[2]) / 2f));
        Assert.True(p1.machineSlot.GameObject.ActiveSelf, "the buy button should buy the first platform");
        Assert.Equal(50.0, paid);

        for (var i = 0; i < 30; i++) game.Step();
        // Let the town run: customers come, order, are served, pay; tips left are tapped up by the test.
        var orders = gameplay.Resolve<OrderManager>();
        var places = p1.machineSlot.queueSlots;
        var heldFor = new float[places.Count];
        var longestHold = 0f;
        for (var i = 0; i < 60 * 90; i++)
        {
            game.Step();
            foreach (var order in orders._orders)
            {
                var item = order.OrderItem;
                // Units delivered and units in preparation are counted apart, and together may not
                // exceed the order: for an order of 3, 1 delivered and 2 preparing is the limit.
                Assert.True(item.Delivered >= 0 && item.Preparing >= 0 && item.Delivered + item.Preparing <= item.ToDeliver, $"order counters {item.Delivered}+{item.Preparing}/{item.ToDeliver}");
            }
            for (var p = 0; p < places.Count; p++)
            {
                // Counts the seconds a place has been occupied without a break and starts again
                // from 0 once it is free. A change of customer with no free frame between counts
                // as one hold.
                heldFor[p] = places[p].IsOccupied() ? heldFor[p] + 1f / 60f : 0f;
                longestHold = Math.Max(longestHold, heldFor[p]);
            }
        }
        // Every queue place is given back again: none is held for the whole run.
        Assert.InRange(longestHold, 0.1f, 60f);

        var now = storage.PeekResourceAmount(StorageIds.Currencies.Coins).ToDouble();
        Assert.True(collected > 0, "customers should have paid: " + game.DescribeTown());
        // Coins may change only through the two signals: the opening balance plus what was
        // collected, less what was paid, must match to six decimals.
        Assert.Equal(start + collected - paid, now, 6);
        Assert.Empty(game.Log.Messages(LogLevel.Error));
    }
}
