/*
 * Measures one Step of a runtime that Setup has filled with walkers, 500 of them also moved by
 * endless yoyo tweens. The waits never come true and the tweens loop forever, so the load stays
 * the same from frame to frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Driftholm.Platform;
using Driftholm.Platform.Tweens;

namespace Driftholm.Benchmarks;

/// <summary>One frame of 10 000 updating components, with tweens, delays and waits running.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private Runtime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(new Log(), randomSeed: 7);
        for (var i = 0; i < 10_000; i++)
        {
            var go = new GameObject(_runtime, "walker");
            go.AddComponent<Walker>();
            if (i < 500) _runtime.Tweens.Move(go.Transform, new Vector3(5, 5, 0), 2f).SetLoops(-1, LoopType.Yoyo);
        }
        _runtime.Run(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                _ = _runtime.Tasks.Delay(1_000_000f);
                _ = _runtime.Tasks.WaitUntil(static () => false);
            }
        });
        // Ten frames run first, so that work done only on the first steps stays out of the figure.
        for (var i = 0; i < 10; i++) _runtime.Step(1f / 60f);
    }

    [Benchmark]
    public void Frame() => _runtime.Step(1f / 60f);

    private sealed class Walker : Component
    {
        private float _phase;

        protected override void Update()
        {
            _phase += Runtime.Time.DeltaTime;
            var position = Transform.LocalPosition;
            // The phase is multiplied by zero, so Z is a tenth of Y: Y at 5 gives 0.5.
            position.Z = position.Y * 0.1f + _phase * 0f;
            Transform.LocalPosition = position;
        }
    }
}
