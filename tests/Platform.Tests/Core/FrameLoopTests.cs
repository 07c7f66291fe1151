/*
 * Checks how Runtime.Step turns frame time into fixed steps and limits long frames, using
 * FixedCounter to count the steps.
 */
using Driftholm.Platform;

namespace Driftholm.Platform.Tests.Core;

public class FrameLoopTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 500)]
    [InlineData(3f, 1500)]
    [InlineData(10f, 5000)]
    public void Fixed_steps_follow_scaled_time_and_none_are_lost(float timeScale, int expectedSteps)
    {
        var runtime = new Runtime();
        var counter = new GameObject(runtime, "physics").AddComponent<FixedCounter>();
        runtime.Time.TimeScale = timeScale;

        // 100 frames of 0.1 s are 10 s, which at 0.02 s per fixed step gives 500 steps at scale 1.
        // At scale 10 a single frame has to run 50 steps.
        for (var i = 0; i < 100; i++) runtime.Step(0.1f);

        Assert.Equal(expectedSteps, counter.Steps);
        Assert.All(counter.Deltas, d => Assert.Equal(0.02f, d));
    }

    [Fact]
    public void Long_frames_are_cut_to_the_maximum_delta()
    {
        var runtime = new Runtime();
        runtime.Step(5f);
        // Only the game's delta is cut to 0.1 s; the real-time clock still advances by the full 5
        // s.
        Assert.Equal(0.1f, runtime.Time.DeltaTime, 5);
        Assert.Equal(5.0, runtime.Time.RealtimeSinceStartup, 5);
    }
}
