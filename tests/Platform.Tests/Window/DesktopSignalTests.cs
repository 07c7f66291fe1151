/*
 * Starts the real desktop game as a child process, stops it with a POSIX signal and checks that it
 * saved and exited with 0. The test follows the game through its error output and its save file:
 * it waits for the first gameplay frame, then for the first save, lets some play pass and sends
 * the signal. Comparing the saved play time before and after shows that the stop itself wrote a
 * save.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Driftholm.Platform.Tests.Window;

/// <summary>The desktop game stopped as a logout or Ctrl+C stops it: it saves as when its window closes, and exits cleanly.</summary>
public sealed class DesktopSignalTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so the two signals never share a save folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("driftholm-signal-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);

    [WindowTheory]
    [InlineData(15)]
    [InlineData(2)]
    public void A_termination_signal_saves_the_game_and_exits_with_0(int signal)
    {
        var start = new ProcessStartInfo(DotnetProgram.Dotnet) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(DotnetProgram.Locate("src/Driftholm.Desktop"));
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(_folder);
        using var process = new Process { StartInfo = start };
        var errors = new System.Text.StringBuilder();
        using var inTown = new ManualResetEventSlim();
        process.ErrorDataReceived += (_, line) =>
        {
            // A null line marks the end of the stream. The handler runs on another thread than the
            // test, hence the lock around the builder.
            if (line.Data is null) return;
            lock (errors) errors.AppendLine(line.Data);
            if (line.Data.Contains("First gameplay frame")) inTown.Set();
        };
        process.Start();
        process.BeginErrorReadLine();
        // Nobody reads this text, but an undrained pipe could fill up and block the game.
        _ = process.StandardOutput.ReadToEndAsync();
        var save = Path.Combine(_folder, "state.bin");
        // A few seconds into the town, past the first save: on a busy machine the start alone may take seconds.
        Assert.True(inTown.Wait(TimeSpan.FromSeconds(60)), "the town did not show");
        var waited = Stopwatch.StartNew();
        while (!File.Exists(save) && waited.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(100);
        // Play beyond the first save, so that the final one can exceed it by more than the 1 asked
        // for below.
        Thread.Sleep(3000);
        var before = PlayTime(save);

        Assert.Equal(0, Kill(process.Id, signal));
        Assert.True(process.WaitForExit(30_000), "the game did not stop");

        Assert.Equal(0, process.ExitCode);
        // The wait with a timeout can return before the last error lines have been delivered; this
        // one also waits for the end of the redirected stream.
        process.WaitForExit();
        string log;
        lock (errors) log = errors.ToString();
        Assert.Contains("Stopped by a signal", log);
        Assert.Contains("Game is minimizing, saving data", log);
        Assert.True(PlayTime(save) > before + 1, "the play since the first save was not saved");
    }

    private static double PlayTime(string save)
    {
        // The save is JSON despite its .bin name. A missing property throws and fails the test.
        using var document = JsonDocument.Parse(File.ReadAllBytes(save));
        return document.RootElement.GetProperty("PlaytimeManager").GetProperty("pt").GetDouble();
    }
}
