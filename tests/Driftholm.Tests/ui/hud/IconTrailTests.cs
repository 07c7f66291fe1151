/*
 * Checks the flying counter icons, first as plain geometry and then as a running trail. The
 * geometry tests call the trail's two point functions directly, while the other two start a coin
 * trail through the rig and step frames until the icons have landed. Each test builds its own
 * CounterRig, so radii, pool and icon counts do not carry over from one to the next.
 */
using System.Numerics;

namespace Driftholm.Tests.ui.hud;

public sealed class IconTrailTests
{
    /// <summary>
    /// The 0..0 ring puts the burst exactly on the start, so the way between the two has zero
    /// length; the finiteness check below covers that case.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(0f, 0f)]
    public void Bursts_land_in_the_ring_and_every_bend_is_a_finite_point(float min, float max)
    {
        var rig = new CounterRig();
        var trail = rig.Trail!;
        (trail.minExplodeCircleRadius, trail.maxExplodeCircleRadius) = (min, max);
        var start = new Vector3(3f, -2f, 0f);

        for (var i = 0; i < 200; i++)
        {
            var burst = trail.GetRandomPositionInExplodeCircle(new Vector2(start.X, start.Y));
            var radius = Vector2.Distance(new Vector2(burst.X, burst.Y), new Vector2(start.X, start.Y));
            Assert.InRange(radius, min - 1e-4f, max + 1e-4f);
            Assert.Equal(0f, burst.Z);
            var bend = trail.GetParabolaExtent(new Vector3(10f, 20f, 0f), burst, start);
            Assert.True(float.IsFinite(bend.X) && float.IsFinite(bend.Y) && float.IsFinite(bend.Z), $"bend {bend} for a ring of {min}..{max}");
        }
    }

    [Fact]
    public void The_bend_leans_to_the_side_given_by_the_burst_point()
    {
        var trail = new CounterRig().Trail!;
        var target = new Vector3(0f, 10f, 0f);

        // From the burst (1, 0) to the target (0, 10) the way is (-1, 10) and the middle (0.5, 5);
        // a fifth of (10, 1) is added, which gives (2.5, 5.2).
        var right = trail.GetParabolaExtent(target, new Vector3(1f, 0f, 0f), Vector3.Zero);
        var left = trail.GetParabolaExtent(target, new Vector3(-1f, 0f, 0f), Vector3.Zero);

        // A burst on the outer edge bends by a fifth of the way: (dy, -dx) x 0.2 from the middle.
        Assert.Equal(new Vector3(0.5f + 0.2f * 10f, 5f + 0.2f, 0f), right);
        Assert.Equal(new Vector3(-0.5f - 0.2f * 10f, 5f + 0.2f, 0f), left);
    }

    [Fact]
    public void Icons_appear_as_they_leave_and_go_back_to_the_pool_on_landing()
    {
        var rig = new CounterRig();
        rig.Trails.ShowCoinsTrail(10, new Vector3(100f, 100f, 0f), null, null, null);
        Assert.Equal(0, rig.IconsShown);

        rig.Frame(2);
        Assert.Equal(10, rig.IconsShown);
        rig.Seconds(2.2f);

        Assert.Equal(0, rig.IconsOut);
        Assert.False(rig.Trail!.IsPlaying);
    }

    [Fact]
    public void A_trail_of_fifty_icons_allocates_nothing_once_its_pool_is_warm()
    {
        var rig = new CounterRig();
        rig.Trails.ShowCoinsTrail(50, new Vector3(100f, 100f, 0f), null, null, null);
        rig.Frame(140);

        // The first run has filled the pool and the counter covers this thread alone, so the
        // difference is what the second, equal run allocates.
        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Trails.ShowCoinsTrail(50, new Vector3(100f, 100f, 0f), null, null, null);
        rig.Frame(140);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, rig.IconsOut);
    }
}
