/*
 * Checks the curves that jump, path and shake tweens trace through a Vector3. A test sets
 * _position, starts a tween that reads and writes it, then samples it after chosen steps. Linear
 * ease is set wherever a sampled position is checked against time, so elapsed time maps directly
 * to progress. Most tests finish by stepping to or past the end, where the final position must
 * match exactly and not just closely.
 */
using System.Numerics;
using Driftholm.Platform.Tweens;

namespace Driftholm.Platform.Tests.Tweens;

/// <summary>Jumps, Catmull-Rom paths and shakes, the shapes behind the transform shortcuts.</summary>
public class TweenShapeTests
{
    private readonly TweenRig _rig = new();
    private Vector3 _position;

    private TweenEngine Engine => _rig.Engine;

    /// <summary>
    /// One hop peaks halfway, at 0.5. With two, each hop lasts 0.5, so 0.25 is the first peak and
    /// 0.5 the landing between them, with no lift.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 2f)]
    [InlineData(2, 0.25f, 2f)]
    [InlineData(2, 0.5f, 0f)]
    public void JumpsHopWithThePowerAboveTheStraightLine(int jumps, float time, float lift)
    {
        _position = Vector3.Zero;
        Engine.Jump(() => _position, p => _position = p, new Vector3(4f, 0f, 0f), 2f, jumps, 1f).SetEase(Ease.Linear);

        _rig.Step(time);
        Assert.Equal(4f * time, _position.X, 4);
        Assert.Equal(lift, _position.Y, 4);

        _rig.Step(1f);
        Assert.Equal(new Vector3(4f, 0f, 0f), _position);
    }

    [Fact]
    public void APathPassesThroughItsWaypointsAtConstantSpeed()
    {
        _position = Vector3.Zero;
        // The gaps from the start are 1, 1 and 2, so 4 units in a second put X at 1 after 0.25.
        // Equal time per segment would reach only about 0.75.
        Vector3[] waypoints = [new(1f, 0f, 0f), new(2f, 0f, 0f), new(4f, 0f, 0f)];
        Engine.Path(() => _position, p => _position = p, waypoints, 1f, 10, keepZ: false).SetEase(Ease.Linear);

        _rig.Step(0.25f);
        Assert.Equal(1f, _position.X, 2);
        _rig.Step(0.25f);
        Assert.Equal(2f, _position.X, 2);
        _rig.Step(0.5f);
        Assert.Equal(waypoints[^1], _position);
    }

    [Fact]
    public void ACurvedPathGoesThroughItsCornersAndCanKeepZ()
    {
        _position = new Vector3(0f, 0f, 5f);
        Vector3[] waypoints = [new(1f, 1f, 0f), new(2f, 0f, 0f)];
        Engine.Path(() => _position, p => _position = p, waypoints, 1f, 10, keepZ: true).SetEase(Ease.Linear);

        var seen = new List<Vector3>();
        for (int i = 0; i < 32; i++)
        {
            _rig.Step(1f / 32f);
            seen.Add(_position);
        }

        Assert.All(seen, p => Assert.Equal(5f, p.Z));
        // The 32 samples lie roughly 0.09 apart, so one must come within about 0.05 of the corner.
        Assert.Contains(seen, p => Vector2.Distance(new Vector2(p.X, p.Y), Vector2.One) < 0.05f);
        Assert.Equal(new Vector3(2f, 0f, 5f), _position);
    }

    [Fact]
    public void APathSpeedIsMeasuredAlongTheCurve()
    {
        _position = Vector3.Zero;
        Tween tween = Engine.Path(() => _position, p => _position = p, [new Vector3(3f, 0f, 0f), new Vector3(3f, 4f, 0f)], 2f, 10, false)
            .SetSpeedBased();
        // A zero step starts the tween, which reads the start position the length depends on,
        // without spending any time.
        _rig.Step(0f);
        Assert.InRange(tween.Duration, 3.5f, 4f); // a little over 7 units at 2 per second
    }

    [Fact]
    public void AShakeStaysWithinItsStrengthAndEndsWhereItStarted()
    {
        _position = new Vector3(1f, 2f, 3f);
        Engine.Shake(() => _position, p => _position = p, 0.5f, 0.1f, 10, 90f, fadeOut: true).SetEase(Ease.Linear);

        bool moved = false;
        // Nine steps of 0.05 reach 0.45, inside the 0.5 duration, so the samples are taken while
        // the shake still runs.
        for (int i = 0; i < 9; i++)
        {
            _rig.Step(0.05f);
            Vector3 offset = _position - new Vector3(1f, 2f, 3f);
            Assert.True(offset.Length() <= 0.1f + 1e-5f, $"offset {offset}");
            Assert.Equal(0f, offset.Z);
            moved |= offset.Length() > 0.01f;
        }

        _rig.Step(1f);
        Assert.True(moved);
        Assert.Equal(new Vector3(1f, 2f, 3f), _position);
    }

    [Fact]
    public void ShakesRepeatWithTheSameSeed()
    {
        Assert.Equal(Shaken(7), Shaken(7));
        Assert.NotEqual(Shaken(7), Shaken(8));
    }

    private static Vector3 Shaken(int seed)
    {
        var rig = new TweenRig(seed);
        Vector3 position = Vector3.Zero;
        rig.Engine.Shake(() => position, p => position = p, 1f, 1f, 10, 90f, fadeOut: false);
        // Stops partway through the shake, so the result still holds an offset that depends on the
        // seed.
        rig.Step(0.33f);
        return position;
    }
}
