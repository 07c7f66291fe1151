using System.Diagnostics;
using System.Globalization;
using Driftholm.Platform;
using Driftholm.Platform.Storage;
using Microsoft.Extensions.Time.Testing;
using Xunit.Abstractions;

namespace Driftholm.Tests.Data.GameState;

/// <summary>
/// Kills a process that saves without pause at random moments: what it leaves on disk must always load, as the
/// last save it reported or the one it was writing.
/// </summary>
[Collection("GameStatics")]
public sealed class KillTests : IDisposable
{
    private const int Runs = 50;
    private readonly string _folder = Directory.CreateTempSubdirectory("driftholm-kill-").FullName;
    private readonly ITestOutputHelper _output;

    public KillTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task A_save_killed_at_any_moment_leaves_the_last_or_the_previous_state()
    {
        var host = HostPath();
        var random = new Random(20250301);
        var watch = Stopwatch.StartNew();
        var (last, writing, saves) = (0, 0, 0L);
        var previous = 0L;

        for (var run = 0; run < Runs; run++)
        {
            var reported = await RunAndKill(host, TimeSpan.FromMilliseconds(random.Next(0, 80)));

            var loaded = Load();
            Assert.True(loaded == reported || loaded == reported + 1, $"run {run}: loaded {loaded}, last reported save {reported}");
            Assert.True(loaded >= previous, $"run {run}: went back from {previous} to {loaded}");
            if (loaded == reported) last++;
            else writing++;
            saves += loaded - previous;
            previous = loaded;
        }

        _output.WriteLine($"{Runs} kills in {watch.Elapsed.TotalSeconds:F1} s, {saves} saves: {last} left the last reported save, {writing} the one being written");
    }

    /// <summary>Starts the host, lets it save for a while after its first save, kills it; the last save it reported.</summary>
    private async Task<long> RunAndKill(string host, TimeSpan delay)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(host);
        start.ArgumentList.Add(_folder);
        using var process = Process.Start(start)!;
        var saved = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        long reported = 0;
        var errors = process.StandardError.ReadToEndAsync();
        var lines = Task.Run(async () =>
        {
            while (await process.StandardOutput.ReadLineAsync() is { } line)
            {
                if (!line.StartsWith("saved ", StringComparison.Ordinal)) continue;
                Volatile.Write(ref reported, long.Parse(line[6..], CultureInfo.InvariantCulture));
                saved.TrySetResult();
            }
        });

        try
        {
            await saved.Task.WaitAsync(TimeSpan.FromSeconds(20));
            await Task.Delay(delay);
        }
        finally
        {
            process.Kill();
            await process.WaitForExitAsync();
        }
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
        Assert.DoesNotContain("Initializing new game state", rig.Lines(LogLevel.Information));
        Assert.True(counter.Consistent);
        return counter.Value;
    }

    // The test project references the host, so it is built with these tests: tests/SaveKill.Host/bin/<configuration>/<framework>/.
    private static string HostPath()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var tests = output.Parent!.Parent!.Parent!.Parent!.FullName;
        var host = Path.Combine(tests, "SaveKill.Host", "bin", output.Parent.Name, output.Name, "SaveKill.Host.dll");
        Assert.True(File.Exists(host), $"{host} is missing: the test project must reference SaveKill.Host so that building the tests builds it.");
        return host;
    }
}
