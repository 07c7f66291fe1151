/*
 * Checks the life of a particle burst: it starts, spreads, fades and ends, or repeats when
 * looping. Time advances only through the runtime's steps, and the results are read from the burst
 * itself and from the quads drawn. The test framework creates a new instance for each test, so
 * each one gets its own world and burst.
 */
using System.Numerics;
using Driftholm.Platform.Drawing;

namespace Driftholm.Platform.Tests.Drawing;

public class ParticleBurstTests
{
    private readonly DrawingWorld _world = new();
    private readonly ParticleBurst _burst;

    public ParticleBurstTests()
    {
        _burst = new GameObject(_world.Runtime, "Burst").AddComponent(new ParticleBurst { Count = 16, Lifetime = 1f, Speed = 2f });
    }

    private void Play(float seconds)
    {
        // The small margin absorbs rounding in the summed steps, so 0.5 s makes 10 steps and not
        // 11.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.05f) _world.Runtime.Step(0.05f);
    }

    [Fact]
    public void A_burst_flies_apart_fades_and_ends_after_its_lifetime()
    {
        _burst.Play();
        _world.Frame();
        Assert.True(_burst.IsPlaying);
        var first = _world.Quads();
        Assert.Equal(16, first.Count);
        Assert.All(first, q => Assert.Equal(ArtLibrary.Circle, q.Region));

        Play(0.5f);
        var later = _world.Quads();
        var centre = _world.Camera.WorldToScreenPoint(Vector3.Zero);
        Assert.True(later.Average(q => Vector2.Distance(q.Position, new Vector2(centre.X, centre.Y))) > 20f);
        Assert.True(later.Max(q => q.Color.A) < 1f);

        // Together with the first frame this makes about 1.12 s, just past the lifetime of 1 s.
        Play(0.6f);
        Assert.False(_burst.IsPlaying);
        Assert.Empty(_world.Quads());
    }

    [Fact]
    public void Particles_run_on_scaled_time()
    {
        _world.Runtime.Time.TimeScale = 0f;
        _burst.Play();
        // Three lifetimes of steps pass, but at time scale 0 the particles do not age.
        Play(3f);
        Assert.True(_burst.IsPlaying);
        Assert.Equal(16, _burst.AliveCount);

        _world.Runtime.Time.TimeScale = 4f;
        // At four times the speed, 0.3 s counts as 1.2 s and outlasts the lifetime.
        Play(0.3f);
        Assert.False(_burst.IsPlaying);
    }

    [Fact]
    public void Stop_clears_at_once_and_a_looping_burst_starts_again()
    {
        _burst.Play();
        _burst.Stop();
        _world.Frame();
        Assert.False(_burst.IsPlaying);
        Assert.Empty(_world.Quads());

        _burst.Loop = true;
        _burst.Play();
        // More than two lifetimes, so only a restarted burst can still be playing.
        Play(2.5f);
        Assert.True(_burst.IsPlaying);
        Assert.NotEmpty(_world.Quads());
    }
}
