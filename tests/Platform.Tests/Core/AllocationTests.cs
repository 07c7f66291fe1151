/*
 * Guards the frame loop against garbage: 200 moving objects with endless tweens, plus two pending
 * tasks, are stepped for a while, and then 120 further frames must allocate no bytes on this
 * thread.
 */
using System.Numerics;
using Driftholm.Platform.Tweens;

namespace Driftholm.Platform.Tests.Core;

public class AllocationTests
{
    /// <summary>
    /// Overrides three per-frame hooks, each writing a different part of the transform, so that the
    /// update, fixed and late stages all have work in the measured frames.
    /// </summary>
    private sealed class Mover : Component
    {
        protected internal override void Update() => Transform.LocalPosition += new Vector3(Runtime.Time.DeltaTime, 0, 0);

        protected internal override void FixedUpdate() => Transform.LocalScale = Vector3.One;

        protected internal override void LateUpdate() => Transform.LocalEulerAngles = new Vector3(0, 0, 1);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing_with_tweens_and_tasks_running()
    {
        var runtime = new Runtime(new Log(), randomSeed: 3);
        for (var i = 0; i < 200; i++)
        {
            var go = new GameObject(runtime, "mover");
            go.AddComponent<Mover>();
            runtime.Tweens.Move(go.Transform, new Vector3(3, 3, 0), 1f).SetLoops(-1, LoopType.Yoyo);
        }
        runtime.Run(() =>
        {
            // Neither task can finish in the 2.5 s that are stepped, so both stay pending
            // throughout the measurement.
            _ = runtime.Tasks.Delay(1000f);
            _ = runtime.Tasks.WaitUntil(static () => false);
        });
        // Half a second of warm-up keeps one-time allocations, such as lists growing, out of the
        // measurement.
        for (var i = 0; i < 30; i++) runtime.Step(1f / 60f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) runtime.Step(1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
