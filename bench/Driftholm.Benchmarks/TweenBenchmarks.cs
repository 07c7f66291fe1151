/*
 * Measures one update of a TweenEngine under a fixed, mixed load. Setup fills the engine with 400
 * float tweens, 275 transform tweens and 125 sequences of two tweens each, and Frame then advances
 * them all. The Runtime only owns the animated objects and is not stepped, so the engine's own
 * work is what gets timed.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Driftholm.Platform;
using Driftholm.Platform.Tweens;

namespace Driftholm.Benchmarks;

/// <summary>One frame of the tween engine at the game's capacity: 800 tweens, 125 of them in sequences.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private readonly float[] _values = new float[400];
    private TweenEngine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new TweenEngine(_ => { }, _ => { }, new RandomSource(42));
        _engine.SetCapacity(800, 125);
        var runtime = new Runtime(new Log());
        for (int i = 0; i < _values.Length; i++)
        {
            // Each lambda needs its own copy: the loop variable is shared, and would read 400,
            // past the array's end, once the loop is over.
            int index = i;
            _engine.To(() => _values[index], v => _values[index] = v, 1f, 1f + i % 5).SetLoops(-1, LoopType.Yoyo);
        }

        for (int i = 0; i < 275; i++)
        {
            // The remainder spreads the four kinds evenly over 275 objects: 69 each of the first
            // three and 68 shakes.
            Transform transform = new GameObject(runtime, $"object {i}").Transform;
            Tween tween = (i % 4) switch
            {
                0 => _engine.Move(transform, new Vector3(5f, 3f, 0f), 2f),
                1 => _engine.Path(transform, [new Vector3(1f, 2f, 0f), new Vector3(3f, 0f, 0f), new Vector3(4f, 4f, 0f)], 2f),
                2 => _engine.LocalJump(transform, new Vector3(2f, 0f, 0f), 1f, 2, 1f),
                _ => _engine.ShakePosition(transform, 1f, 0.2f),
            };
            tween.SetLoops(-1);
        }

        for (int i = 0; i < 125; i++)
        {
            Transform transform = new GameObject(runtime, $"sequenced {i}").Transform;
            _engine.Sequence().SetLoops(-1, LoopType.Yoyo)
                .Append(_engine.Scale(transform, 1.2f, 0.5f))
                .Join(_engine.LocalMove(transform, Vector3.One, 0.5f));
        }
    }

    /// <summary>
    /// State carries over between calls, so each one continues from where the last left the tweens.
    /// </summary>
    [Benchmark]
    public void Frame() => _engine.Update(1f / 60f, 1f / 60f);
}
