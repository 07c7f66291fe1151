/*
 * Drives a WaterShimmer through fixed runtime steps and reads its effect from outside: the
 * transform's position and the alpha of the SpriteRenderer on the same object. Glint builds the
 * object, Run advances time, and the tests then compare against positions and alphas worked out by
 * hand.
 */
using System.Numerics;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;

namespace Driftholm.Tests.Art;

/// <summary>A glint drifting on the water: it moves with its velocity, wraps inside its box and fades in and out.</summary>
public sealed class WaterShimmerTests
{
    private readonly Runtime _runtime = new(new Log());

    /// <summary>
    /// Starts away from the origin, at (1, 2), so that the tests show the box is centred on the
    /// starting position.
    /// </summary>
    private (WaterShimmer Shimmer, SpriteRenderer Renderer) Glint(Vector2 velocity, Vector2 area, float period = 2f)
    {
        var go = new GameObject(_runtime, "Glint");
        go.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        var renderer = go.AddComponent(new SpriteRenderer { Sprite = new Sprite("Glint", Vector2.One) });
        return (go.AddComponent(new WaterShimmer { Velocity = velocity, Area = area, Period = period, MaximumAlpha = 0.8f }), renderer);
    }

    private void Run(float seconds)
    {
        // The small margin absorbs rounding in the summed steps. Without it, t could end just
        // below the target and add a step: Run(1f) must make 20, not 21.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.05f) _runtime.Step(0.05f);
    }

    /// <summary>
    /// The box is 6 wide around x = 1, so it spans -2 to 4. After 3.5 seconds the glint would be at
    /// 4.5 and wraps to 4.5 - 6 = -1.5; after 5 seconds 6 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(2.5f, 3.5f)]
    [InlineData(3.5f, -1.5f)]
    [InlineData(5f, 0f)]
    public void It_drifts_with_its_velocity_and_wraps_at_the_edge_of_its_box(float seconds, float x)
    {
        var (shimmer, _) = Glint(new Vector2(1f, 0f), new Vector2(6f, 2f));

        Run(seconds);

        Assert.Equal(x, shimmer.Transform.LocalPosition.X, 2);
        Assert.Equal(2f, shimmer.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void It_brightens_to_its_maximum_half_a_period_in_and_fades_out_by_the_end_of_it()
    {
        var (_, renderer) = Glint(Vector2.Zero, new Vector2(6f, 2f), period: 2f);

        Run(1f);
        var brightest = renderer.Color.A;
        Run(1f);
        var darkest = renderer.Color.A;

        Assert.Equal(0.8f, brightest, 2);
        Assert.Equal(0f, darkest, 2);
    }

    [Fact]
    public void It_fades_out_as_it_nears_the_edge_where_it_wraps()
    {
        var (_, renderer) = Glint(new Vector2(1f, 0f), new Vector2(2f, 2f), period: 2f);

        // Half a period in, the pulse is brightest, but the glint is at the box's edge.
        Run(1f);

        Assert.True(renderer.Color.A < 0.05f, $"alpha {renderer.Color.A}");
    }
}
