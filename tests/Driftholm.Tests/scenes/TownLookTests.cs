/*
 * Runs a real town from a small saved state and checks what the player sees of its platforms:
 * which plots are visible, and how the splash and buoy fade around a purchase. Both tests start
 * with P1 bought and only L1 unlocked, and read the scene's components directly.
 */
using Driftholm.Platform.Drawing;

namespace Driftholm.Tests.Scenes;

[Collection("GameStatics")]
public class TownLookTests
{
    [Fact]
    public void Only_the_plots_of_unlocked_levels_are_in_sight()
    {
        using var town = new RealTown("\"P1\":{\"Level\":1,\"UnlockedSlots\":[0]}", "\"L1\"");

        var shown = town.All<global::Platform>().Where(p => p.lockedPlatform.GameObject.ActiveInHierarchy).Select(p => p.id);

        Assert.Equal(["P1", "P2", "P3", "P4"], shown.Order());
    }

    [Fact]
    public void The_splash_of_a_bought_deck_plays_once_and_is_gone_also_for_a_deck_restored_at_start()
    {
        using var town = new RealTown("\"P1\":{\"Level\":1,\"UnlockedSlots\":[0]}", "\"L1\"");
        var platforms = town.All<global::Platform>();
        SkeletonAnimation Splash(string id) => platforms.Single(p => p.id == id).lockedPlatform.waterAnimation!;
        SkeletonAnimation Buoy(string id) => platforms.Single(p => p.id == id).lockedPlatform.bouyAnimation!;
        // Counts sixty steps to a second, so 0.3 s is 18 steps.
        void Seconds(float seconds)
        {
            for (var i = 0; i < seconds * 60f; i++) town.Game.Step();
        }

        // Gives the splash of the restored deck time to run out before its alpha is read.
        Seconds(3f);
        Assert.Equal(0f, Splash("P1").Skeleton.Color.A);
        Assert.Equal(0f, Buoy("P1").Skeleton.Color.A);
        // The plot still for sale keeps its buoy and shows no splash.
        Assert.Equal((0f, 1f), (Splash("P2").Skeleton.Color.A, Buoy("P2").Skeleton.Color.A));

        // Buys P2 by calling the callback directly, without a tap. The splash must show after 0.3
        // s, be gone after 1.8 s and not have come back ten seconds later.
        platforms.Single(p => p.id == "P2").OnUnlockCallback();
        Seconds(0.3f);
        Assert.Equal(1f, Splash("P2").Skeleton.Color.A);
        Seconds(1.5f);
        Assert.Equal(0f, Splash("P2").Skeleton.Color.A);
        Seconds(10f);
        Assert.Equal((0f, 0f), (Splash("P2").Skeleton.Color.A, Buoy("P2").Skeleton.Color.A));
    }
}
