/*
 * Checks that a busy tween engine allocates no memory once it is running. One test sets up plain
 * tweens, jumps, paths, shakes and sequences that loop for ever, lets them warm up, and then
 * measures the bytes allocated by its own thread over many frames.
 */
using System.Numerics;
using Driftholm.Platform.Tweens;

namespace Driftholm.Platform.Tests.Tweens;

public class TweenAllocationTests
{
    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        var rig = new TweenRig();
        TweenEngine engine = rig.Engine;
        // The calls below create 300 + 200 + 2 × 100 = 700 tweens and 100 sequences, which fits in
        // this capacity.
        engine.SetCapacity(800, 125);
        float[] floats = new float[300];
        Vector3[] vectors = new Vector3[200];
        Color color = Color.White;
        int updates = 0;
        for (int i = 0; i < floats.Length; i++)
        {
            // A lambda would capture the loop variable itself, which all rounds share, so each one
            // needs its own copy.
            int index = i;
            engine.To(() => floats[index], v => floats[index] = v, 1f, 0.5f + i % 7).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => updates++);
        }

        for (int i = 0; i < vectors.Length; i++)
        {
            int index = i;
            Tween tween = (i % 4) switch
            {
                0 => engine.Jump(() => vectors[index], v => vectors[index] = v, Vector3.One, 1f, 2, 1f),
                1 => engine.Path(() => vectors[index], v => vectors[index] = v, [Vector3.One, Vector3.UnitY], 1f, 10, true),
                2 => engine.Shake(() => vectors[index], v => vectors[index] = v, 1f, 0.2f, 10, 90f, true),
                _ => engine.To(() => vectors[index], v => vectors[index] = v, Vector3.One, 1f),
            };
            tween.SetLoops(-1);
        }

        for (int i = 0; i < 100; i++)
        {
            engine.Sequence().SetLoops(-1, i % 2 == 0 ? LoopType.Restart : LoopType.Yoyo)
                .Append(engine.To(() => color, c => color = c, Color.Black, 0.5f))
                .AppendCallback(() => updates++)
                .Append(engine.To(() => color, c => color = c, Color.White, 0.5f));
        }

        // Two seconds let first-time work happen before measuring, and take the one-second
        // sequences through a forward and a backward pass.
        rig.Step(1f / 60f, 120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Step(1f / 60f, 600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that callbacks ran, so the zero above does not come from an idle engine.
        Assert.True(updates > 0);
        Assert.Empty(rig.Warnings);
        Assert.Empty(rig.Errors);
    }
}
