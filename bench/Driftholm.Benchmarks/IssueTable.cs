/*
 * Starts the game and the bare window as child processes, takes their figures from standard error
 * and processor counters, and measures the town and BigDouble inside its own process. Run calls
 * the measures one after another and each prints its rows when it finishes, so an exception still
 * leaves the earlier rows on the console. The measures share no state, which lets TownFrame and
 * BigDoubles be called alone. Limits in the reference column are only printed: Run returns 0
 * whenever nothing throws.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Core.Numbers;
using Driftholm.Platform;

namespace Driftholm.Benchmarks;

/// <summary>
/// The performance table in one run, each figure beside its reference, measured side by side (programs alternate,
/// each measure repeated): start-up against a bare Raylib window, processor time visible and minimised against a
/// bare window, the first save and load against later ones, a town frame, BigDouble against double. Needs a display
/// with a window manager and xdotool (bench/table.sh provides them).
/// </summary>
public static partial class IssueTable
{
    /// <summary>
    /// Used both to print figures and to parse those in the game's log, so the decimal separator is
    /// a point whatever the machine's locale.
    /// </summary>
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static int Run(string game, string? publishedGame, string bare, int rounds, int cpuSeconds)
    {
        Row("Measure", "Figure", "Reference");
        StartUp(game, publishedGame, bare, rounds);
        SaveAndLoad(game);
        ProcessorTime(game, bare, cpuSeconds);
        TownFrame();
        BigDoubles();
        return 0;
    }

    private static void Row(string measure, string figure, string reference) => Console.WriteLine($"{measure,-44} {figure,-28} {reference}");

    /// <summary>
    /// Median with the lowest and highest: 410, 380 and 395 give "395 ms (380-410)". An even count
    /// takes the upper of the two middle values, and an empty sequence throws.
    /// </summary>
    private static string Ms(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return string.Create(Invariant, $"{sorted[sorted.Length / 2]:F0} ms ({sorted[0]:F0}-{sorted[^1]:F0})");
    }

    private static void StartUp(string game, string? publishedGame, string bare, int rounds)
    {
        var bareTimes = new List<double>();
        var gameTimes = new List<double>();
        var publishedTimes = new List<double>();
        // Taking the programs in turn within a round spreads any slow change in the machine's load
        // over all of them.
        for (var i = 0; i < rounds; i++)
        {
            bareTimes.Add(TimeToLine(bare, "", "Bare frame drawn"));
            gameTimes.Add(TimeToLine(game, GameArguments(), "First gameplay frame"));
            if (publishedGame is not null) publishedTimes.Add(TimeToLine(publishedGame, GameArguments(), "First gameplay frame"));
        }
        // Picks the same median that Ms prints, so the ratio agrees with the reference column. It
        // needs at least one round.
        var reference = bareTimes.Order().ElementAt(bareTimes.Count / 2);
        Row("Start to first gameplay frame", Ms(gameTimes), $"bare window {Ms(bareTimes)}");
        Row("  ratio to the bare window", Ratio(gameTimes, reference), "at most 2x");
        if (publishedTimes.Count > 0)
        {
            Row("  published, ReadyToRun", Ms(publishedTimes), $"ratio {Ratio(publishedTimes, reference)}");
        }
    }

    /// <summary>
    /// Divides the median by the reference, not run by run: a median of 600 against 400 gives
    /// 1.50x.
    /// </summary>
    private static string Ratio(List<double> times, double reference) => string.Create(Invariant, $"{times.Order().ElementAt(times.Count / 2) / reference:F2}x");

    /// <summary>
    /// Each call makes a new empty folder, so no run finds a save left by an earlier one.
    /// </summary>
    private static string GameArguments() => $"--data-dir {Directory.CreateTempSubdirectory("driftholm-table-").FullName}";

    /// <summary>Milliseconds from the start of the process to a line of its standard error; the process is then ended.</summary>
    private static double TimeToLine(string program, string arguments, string marker)
    {
        using var process = Start(program, arguments);
        // Started once the process exists, so time spent inside the Start call is not counted, for
        // either program.
        var clock = Stopwatch.StartNew();
        // Lines arrive on another thread, and the marker may appear more than once; TrySetResult
        // keeps the first time and ignores later ones.
        var seen = new TaskCompletionSource<double>();
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data?.Contains(marker, StringComparison.Ordinal) == true) seen.TrySetResult(clock.Elapsed.TotalMilliseconds);
        };
        process.BeginErrorReadLine();
        // A program that exits without writing the marker also uses up the whole 30 s. The process
        // is stopped before the exception is thrown, so a failed run leaves no window open.
        var found = seen.Task.Wait(TimeSpan.FromSeconds(30));
        Stop(process);
        if (!found) throw new TimeoutException($"{program} never wrote '{marker}'");
        return seen.Task.Result;
    }

    /// <summary>
    /// Redirecting the streams requires UseShellExecute to be false. The caller owns the process
    /// and disposes it.
    /// </summary>
    private static Process Start(string program, string arguments)
    {
        var info = new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        return Process.Start(info) ?? throw new InvalidOperationException("Could not start " + program);
    }

    /// <summary>
    /// Waits until the process is gone, so that it does not take processor time from the next
    /// program measured.
    /// </summary>
    private static void Stop(Process process)
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    private static void SaveAndLoad(string game)
    {
        var firstSaves = new List<double>();
        var laterSaves = new List<double>();
        var firstLoads = new List<double>();
        // A process has only one first save and one first load, so every sample needs processes of
        // its own.
        for (var i = 0; i < 3; i++)
        {
            var folder = Directory.CreateTempSubdirectory("driftholm-table-").FullName;
            // A fresh folder writes a new state (the first save), quitting saves again (a later one); the second run loads.
            var first = RunToEnd(game, $"--data-dir {folder} --frames 120");
            firstSaves.Add(first.Flushes[0]);
            laterSaves.AddRange(first.Flushes.Skip(1));
            var second = RunToEnd(game, $"--data-dir {folder} --frames 120");
            firstLoads.Add(second.Loads[0]);
        }
        Row("First save of a process", Ms(firstSaves), $"later saves {Ms(laterSaves)}; at most 5 ms");
        Row("First load of a process", Ms(firstLoads), "at most 10 ms");
    }

    /// <summary>
    /// The arguments must make the program end by itself, because there is no timeout. Standard
    /// error is read to its end before waiting: a child blocked on a full pipe would never exit.
    /// </summary>
    private static (List<double> Flushes, List<double> Loads) RunToEnd(string game, string arguments)
    {
        using var process = Start(game, arguments);
        var text = process.StandardError.ReadToEnd();
        process.WaitForExit();
        static List<double> Figures(string text, Regex pattern) => pattern.Matches(text).Select(m => double.Parse(m.Groups[1].Value, Invariant)).ToList();
        return (Figures(text, FlushedIn()), Figures(text, LoadedIn()));
    }

    /// <summary>
    /// Group 1 is the number alone: "flushed to disk in 4.31ms" yields 4.31. The pattern has to
    /// follow the game's log message; without a match the list is empty and taking its first
    /// element throws.
    /// </summary>
    [GeneratedRegex(@"Game state flushed to disk in ([0-9.]+)ms")]
    private static partial Regex FlushedIn();

    [GeneratedRegex(@"Game state loaded in ([0-9.]+)ms")]
    private static partial Regex LoadedIn();

    private static void ProcessorTime(string game, string bare, int seconds)
    {
        var visible = new List<double>();
        var minimised = new List<double>();
        var bareVisible = new List<double>();
        var bareMinimised = new List<double>();
        for (var i = 0; i < 2; i++)
        {
            Cores(bare, "idle", "Bare window", seconds, bareVisible, bareMinimised);
            Cores(game, GameArguments(), "Driftholm", seconds, visible, minimised);
        }
        static string F(List<double> cores) => string.Create(Invariant, $"{cores.Average():F3} cores");
        Row("Processor, visible and idle", F(visible), $"bare window {F(bareVisible)}");
        Row("Processor, minimised", F(minimised), $"bare window {F(bareMinimised)}; at most 0.100");
    }

    /// <summary>Cores used over <paramref name="seconds"/> once the window is up, then as long again minimised.</summary>
    private static void Cores(string program, string arguments, string title, int seconds, List<double> visible, List<double> minimised)
    {
        using var process = Start(program, arguments);
        // No handler is attached, so the output is thrown away; reading it keeps the program from
        // blocking on a full pipe.
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        // Lets the start-up work pass, so that only the settled window is measured.
        Pause(3);
        visible.Add(CoresOver(process, seconds));
        // --sync waits until the window exists, and the anchors accept only the exact title.
        using (var minimise = Process.Start("xdotool", $"search --sync --name \"^{title}$\" windowminimize")) minimise.WaitForExit();
        Pause(1);
        minimised.Add(CoresOver(process, seconds));
        Stop(process);
    }

    /// <summary>
    /// Processor time divided by wall time: 1.5 s used over 20 s is 0.075 cores. Several busy
    /// threads can bring it above 1.
    /// </summary>
    private static double CoresOver(Process process, int seconds)
    {
        process.Refresh();
        var before = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        Pause(seconds);
        // Drops the values Process has cached, so the second total is a new reading. The divisor
        // is the measured time because a pause can overrun.
        process.Refresh();
        return (process.TotalProcessorTime - before).TotalSeconds / clock.Elapsed.TotalSeconds;
    }

    private static void Pause(double seconds) => Task.Delay(TimeSpan.FromSeconds(seconds)).Wait();

    public static void TownFrame()
    {
        // Driven by hand in the order BenchmarkDotNet would use; the runtime that takes the log
        // sink exists only after Setup.
        var town = new TownFrameBenchmarks();
        town.Setup();
        var saves = new SaveCounter();
        town.Runtime.Log.AddSink(saves);
        try
        {
            var times = new List<double>();
            long bytes = 0, saveBytes = 0;
            double update = 0, draw = 0;
            int frames = 0, saveFrames = 0;
            const int framesPerRound = 600;
            for (var round = 0; round < 3; round++)
            {
                var clock = Stopwatch.StartNew();
                for (var i = 0; i < framesPerRound; i++)
                {
                    var saved = saves.Count;
                    // Counts this thread's allocations only; work done on other threads is not in
                    // the figure.
                    var allocated = GC.GetAllocatedBytesForCurrentThread();
                    town.Frame();
                    allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
                    update += town.Runtime.Timings.LastUpdateMilliseconds;
                    draw += town.Runtime.Timings.LastDrawMilliseconds;
                    // The autosave every half minute of play writes the save file: its frame is counted apart.
                    if (saves.Count != saved) (saveBytes, saveFrames) = (saveBytes + allocated, saveFrames + 1);
                    else (bytes, frames) = (bytes + allocated, frames + 1);
                }
                // Round times include autosave frames; only the allocations are separated.
                times.Add(clock.Elapsed.TotalMilliseconds / framesPerRound);
            }
            // Index 1 is the median of exactly three rounds, so it must change with the round
            // count. Three rounds of 600 frames at 1/60 s make the 30 s of play named below.
            Row("Full town frame, headless, draws collected", string.Create(Invariant, $"{times.Order().ElementAt(1):F3} ms"), "before: 0.52-0.77 ms");
            Row("  simulation, then draw collection", string.Create(Invariant, $"{update / (3 * framesPerRound):F3} ms + {draw / (3 * framesPerRound):F3} ms"), "means over the three rounds");
            Row("  allocated per frame", string.Create(Invariant, $"{(double)bytes / frames:F0} B ({frames} frames)"), "before: 1.2 KB");
            Row("  allocated by an autosave", saveFrames == 0 ? "none in 30 s" : string.Create(Invariant, $"{saveBytes / 1024.0 / saveFrames:F1} KB each ({saveFrames})"), "one every 30 s of play");
        }
        finally
        {
            town.Cleanup();
        }
    }

    private sealed class SaveCounter : ILogSink
    {
        public int Count;

        public void Write(LogLevel level, string message, object? context)
        {
            // Compares the whole message, so this text must stay equal to the one the game logs.
            if (message == "Game data saved") Count++;
        }
    }

    public static void BigDoubles()
    {
        const int count = 4096;
        var random = new Random(42);
        var doubles = new double[count];
        var factors = new double[count];
        var ordinary = new BigDouble[count];
        var ordinaryFactors = new BigDouble[count];
        var huge = new BigDouble[count];
        var hugeFactors = new BigDouble[count];
        for (var i = 0; i < count; i++)
        {
            doubles[i] = random.NextDouble() * 1000;
            // Close to 1, so that the running product of doubles stays in range.
            factors[i] = 0.9 + random.NextDouble() * 0.2;
            ordinary[i] = doubles[i];
            // Even 4095 factors at one extreme keep the double product between about 1E-188 and
            // 1E+170.
            ordinaryFactors[i] = factors[i];
            // Exponents run from 400 to 439, beyond the 1.8E+308 that a double can hold.
            huge[i] = new BigDouble(1 + random.NextDouble() * 8.9, 400 + random.Next(40));
            hugeFactors[i] = new BigDouble(1 + random.NextDouble() * 8.9, 400 + random.Next(40));
        }
        // The first call is a warm-up and is not timed. The fastest of seven rounds is kept, since
        // interference only adds time. The result covers 200 passes, which cancels out in the
        // ratios.
        double Time(Func<double> work)
        {
            work();
            var best = double.MaxValue;
            for (var round = 0; round < 7; round++)
            {
                var clock = Stopwatch.StartNew();
                for (var r = 0; r < 200; r++) work();
                best = Math.Min(best, clock.Elapsed.TotalMilliseconds);
            }
            return best;
        }
        // A sum, a running product and pairwise comparisons, as amounts are used.
        double DoubleOps() { double s = 0, p = 1; var below = 0; for (var i = 1; i < count; i++) { s += doubles[i]; p *= factors[i]; if (doubles[i] < doubles[i - 1]) below++; } return s + p + below; }
        // Starts at 1 because each value is compared with the one before it. All three results
        // enter the return value, so none of the work can be dropped as unused.
        double BigOps(BigDouble[] v, BigDouble[] f) { BigDouble s = 0, p = 1; var below = 0; for (var i = 1; i < v.Length; i++) { s += v[i]; p *= f[i]; if (v[i] < v[i - 1]) below++; } return s.mantissa + p.mantissa + below; }
        // Times of 10, 20 and 30 ms would print 2.0x for ordinary values, then 3.0x and 1.50x
        // ordinary for huge ones.
        var reference = Time(DoubleOps);
        var plain = Time(() => BigOps(ordinary, ordinaryFactors));
        var big = Time(() => BigOps(huge, hugeFactors));
        Row("BigDouble, ordinary values (+, *, <)", string.Create(Invariant, $"{plain / reference:F1}x a double"), "before: 1.7-2.3x");
        Row("BigDouble, huge values", string.Create(Invariant, $"{big / reference:F1}x a double"), string.Create(Invariant, $"{big / plain:F2}x ordinary; at most 2x (before: 6.5-11x a double)"));
    }
}
