/*
 * Starts a separate host process repeatedly, ends it at a chosen moment and compares what it
 * printed with what its save file holds. RunAndKill follows the output in the background and
 * returns the last number reported before the kill; the callers then read the folder back, through
 * Load with a real manager or through SavedPlayTime straight from the JSON. Runs within one test
 * share a folder, so the two kill tests also require that the value read back never falls. The
 * SIGTERM test drives the process itself, because it needs the lines printed after the signal.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Core.Managers.GameState;
using Driftholm.Platform;
using Driftholm.Platform.Storage;
using Microsoft.Extensions.Time.Testing;
using Newtonsoft.Json.Linq;
using Xunit.Abstractions;

namespace Driftholm.Tests.Data.GameState;

/// <summary>
/// Kills a process that saves without pause at random moments: what it leaves on disk must always load, as the
/// last save it reported or the one it was writing. Kills the real game during play: it never loses more than
/// half a minute of play, and SIGTERM ends it with everything saved.
/// </summary>
[Collection("GameStatics")]
public sealed class KillTests : IDisposable
{
    private const int Runs = 50;

    /// <summary>The play host's frame, seconds.</summary>
    private const double HostFrame = 1.0 / 30.0;
    /// <summary>
    /// xUnit builds a new instance for each test, so each test starts with an empty folder that its
    /// own runs then share.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("driftholm-kill-").FullName;
    private readonly ITestOutputHelper _output;

    public KillTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task A_save_killed_at_any_moment_leaves_the_last_or_the_previous_state()
    {
        var host = HostPath();
        // The fixed seed repeats the same delays on each execution, though the kill still lands
        // wherever the process happens to be.
        var random = new Random(20250301);
        var watch = Stopwatch.StartNew();
        var (last, writing, saves) = (0, 0, 0L);
        var previous = 0L;

        for (var run = 0; run < Runs; run++)
        {
            var reported = (long)await RunAndKill(host, TimeSpan.FromMilliseconds(random.Next(0, 80)));

            var loaded = Load();
            // The host can be killed after a save reached the disk but before its line was
            // printed: with 41 reported, 41 and 42 both pass, while 40 is a lost save and 43 a
            // missed report.
            Assert.True(loaded == reported || loaded == reported + 1, $"run {run}: loaded {loaded}, last reported save {reported}");
            Assert.True(loaded >= previous, $"run {run}: went back from {previous} to {loaded}");
            if (loaded == reported) last++;
            else writing++;
            saves += loaded - previous;
            previous = loaded;
        }

        _output.WriteLine($"{Runs} kills in {watch.Elapsed.TotalSeconds:F1} s, {saves} saves: {last} left the last reported save, {writing} the one being written");
    }

    [Fact]
    public async Task Killed_during_play_the_game_loses_at_most_thirty_seconds_of_play()
    {
        var host = HostPath();
        var random = new Random(20261230);
        var (lost, worst, previous) = (0.0, 0.0, 0.0);

        for (var run = 0; run < Runs; run++)
        {
            var played = await RunAndKill(host, TimeSpan.FromMilliseconds(random.Next(0, 1500)), "played ", play: true);

            var saved = SavedPlayTime();
            // With an interval of 30 s and 100 s reported, at least 69.967 s must be on disk; the
            // extra frame is the tolerance for play that advances in whole frames.
            Assert.True(saved >= played - GameStateManager.PlaySaveInterval - HostFrame, $"run {run}: played {played:F3} s, saved {saved:F3} s");
            // A kill between a frame's save and its report leaves one frame more on disk than reported.
            Assert.True(saved <= played + HostFrame + 1e-6 && saved >= previous, $"run {run}: saved {saved:F3} s after {previous:F3} s, played {played:F3} s");
            lost += Math.Max(0, played - saved);
            worst = Math.Max(worst, played - saved);
            previous = saved;
        }

        Assert.Empty(Directory.GetFiles(_folder, "*" + GameStateManager.CorruptSuffix + "*"));
        _output.WriteLine($"{Runs} kills during play: {previous:F0} s played and kept, {lost / Runs:F1} s lost on average, {worst:F1} s at worst");
    }

    /// <summary>
    /// Signals the game once it has reported at least 10, 17 and 24 s of play in the three runs,
    /// then goes on reading until it says quit. Play time reported after the signal still updates
    /// played, so the final comparison is against the last frame reported.
    /// </summary>
    [Fact]
    public async Task A_SIGTERM_during_play_saves_everything_and_quits()
    {
        if (OperatingSystem.IsWindows()) return;
        var host = HostPath();

        for (var run = 0; run < 3; run++)
        {
            using var process = Start(host, play: true);
            var errors = process.StandardError.ReadToEndAsync();
            var played = 0.0;
            var (quit, sent) = (false, false);
            string? line;
            while ((line = await process.StandardOutput.ReadLineAsync()) is not null && !quit)
            {
                if (line == "quit") quit = true;
                else if (line.StartsWith("played ", StringComparison.Ordinal)) played = double.Parse(line[7..], CultureInfo.InvariantCulture);
                // Well inside a half minute of play, so only the signal's save can keep it all.
                if (sent || played < 10 + run * 7) continue;
                sent = true;
                Assert.Equal(0, Kill(process.Id, Terminate));
            }
            await process.WaitForExitAsync();

            Assert.True(quit, "the game did not quit through its window-close path");
            Assert.Equal(0, process.ExitCode);
            Assert.Equal("", await errors);
            Assert.Equal(played, SavedPlayTime(), 6);
        }
    }

    private const int Terminate = 15;

    /// <summary>
    /// The host cannot catch Process.Kill on Unix, so a signal it can handle has to go through
    /// libc. The test returns early on Windows, so the library is not looked up there.
    /// </summary>
    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);

    private double SavedPlayTime() =>
        (double)JObject.Parse(File.ReadAllText(Path.Combine(_folder, GameStateManager.SaveFileName)))["PlaytimeManager"]!["pt"]!;

    private Process Start(string host, bool play)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(host);
        if (play) start.ArgumentList.Add("play");
        start.ArgumentList.Add(_folder);
        return Process.Start(start)!;
    }

    /// <summary>
    /// Starts the host, lets it run for a while after its first report, kills it; the last number it reported after
    /// <paramref name="prefix"/> (every line printed before the kill is read).
    /// </summary>
    private async Task<double> RunAndKill(string host, TimeSpan delay, string prefix = "saved ", bool play = false)
    {
        using var process = Start(host, play);
        // Without this option the waiting test could resume inside TrySetResult, on the loop that
        // has to keep reading.
        var first = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var reported = 0.0;
        var errors = process.StandardError.ReadToEndAsync();
        var lines = Task.Run(async () =>
        {
            while (await process.StandardOutput.ReadLineAsync() is { } line)
            {
                if (!line.StartsWith(prefix, StringComparison.Ordinal)) continue;
                Volatile.Write(ref reported, double.Parse(line[prefix.Length..], CultureInfo.InvariantCulture));
                first.TrySetResult();
            }
        });

        // A host that reports nothing within 20 s fails the test by timeout, and the finally block
        // still ends the process first.
        try
        {
            await first.Task.WaitAsync(TimeSpan.FromSeconds(20));
            await Task.Delay(delay);
        }
        finally
        {
            process.Kill();
            await process.WaitForExitAsync();
        }
        // The loop ends when the pipe closes, so only after this is the last line counted;
        // returning earlier could give a number behind the saves on disk.
        await lines;
        Assert.Equal("", await errors);
        return Volatile.Read(ref reported);
    }

    private long Load()
    {
        var counter = new KillCounter();
        using var rig = new SaveRig(new DiskFileSystem(), _folder, new FakeTimeProvider(), [counter]);
        rig.Manager.LoadState();
        Assert.Empty(rig.Lines(LogLevel.Warning).Concat(rig.Lines(LogLevel.Error)));
        // A new counter is consistent at 0 even when nothing was restored, so the log has to show
        // that no new game was begun in place of the save.
        Assert.DoesNotContain("Initializing new game state", rig.Lines(LogLevel.Information));
        Assert.True(counter.Consistent);
        return counter.Value;
    }

    // The test project references the host, so it is built with these tests: tests/SaveKill.Host/bin/<configuration>/<framework>/.
    private static string HostPath()
    {
        // Four parents lead from the framework folder through configuration, bin and project up to
        // tests; reusing the first two names picks the host built the same way.
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var tests = output.Parent!.Parent!.Parent!.Parent!.FullName;
        var host = Path.Combine(tests, "SaveKill.Host", "bin", output.Parent.Name, output.Name, "SaveKill.Host.dll");
        Assert.True(File.Exists(host), $"{host} is missing: the test project must reference SaveKill.Host so that building the tests builds it.");
        return host;
    }
}
