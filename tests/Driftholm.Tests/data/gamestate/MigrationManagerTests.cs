/*
 * Runs the migration manager over recorded steps that share one call list, and compares the order
 * of calls and the presence of an error with the expected ones.
 */
using Core.Managers.GameState;
using Core.Managers.GameState.Migrations;
using Driftholm.Platform;

namespace Driftholm.Tests.Data.GameState;

public sealed class MigrationManagerTests
{
    /// <summary>
    /// Steps are flat pairs of from and to. Stored version -2 with steps from -2, -1 and 0 calls
    /// the first two and stops at 0, although a step from 0 exists; a step back down or a throw
    /// also ends the run.
    /// </summary>
    [Theory]
    [InlineData(-3, new int[0], new int[0])]
    [InlineData(-2, new[] { -2, -1, -1, 0, 0, 1 }, new[] { -2, -1 })]
    [InlineData(-1, new[] { -1, -1 }, new[] { -1 })]
    [InlineData(-2, new[] { -2, -1, -1, -2 }, new[] { -2, -1 })]
    [InlineData(0, new[] { 0, 1 }, new int[0])]
    [InlineData(-1, new[] { -1, int.MinValue }, new[] { -1 })]
    public async Task Migration_steps_up_until_the_current_version_or_no_step_raises_it(int stored, int[] steps, int[] expectedCalls)
    {
        var calls = new List<int>();
        var migrations = steps.Chunk(2).Select(step => (IMigration)new RecordingMigration(step[0], step[1], calls)).ToArray();
        var capture = new CaptureLogSink();
        var manager = new MigrationManager(migrations, new Runtime(new Log(capture)));

        // A loop that never ends fails here instead of hanging the run.
        await Task.Run(() => manager.Migrate(new GameStateData(), stored)).WaitAsync(TimeSpan.FromSeconds(5));

        Assert.Equal(expectedCalls, calls);
        Assert.Equal(steps.Contains(int.MinValue), capture.Messages(LogLevel.Error).Any());
    }
}
