using System.Diagnostics;
using Driftholm.Platform;
using Driftholm.Platform.Storage;
using Driftholm.Tests.Data.GameState;

namespace Driftholm.SaveKill;

/// <summary>
/// Saves the game state in the given folder again and again, the counter one higher each time, until it is
/// killed; prints "saved N" once save N is on disk. Ends by itself after a while in case nobody kills it.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: SaveKill.Host <data folder>");
            return 2;
        }
        var counter = new KillCounter();
        using var rig = new SaveRig(new DiskFileSystem(), args[0], TimeProvider.System, [counter]);
        rig.Manager.LoadState();
        if (!Check(rig)) return 1;
        Console.WriteLine("loaded " + counter.Value);

        var running = Stopwatch.StartNew();
        while (running.Elapsed < TimeSpan.FromSeconds(30))
        {
            counter.Value++;
            rig.Manager.SaveState(true);
            if (!Check(rig)) return 1;
            Console.WriteLine("saved " + counter.Value);
        }
        return 0;
    }

    private static bool Check(SaveRig rig)
    {
        var problems = rig.Capture.Entries.Where(e => e.Level != LogLevel.Information).Select(e => e.Message).ToList();
        rig.Capture.Clear();
        foreach (var problem in problems) Console.Error.WriteLine(problem);
        return problems.Count == 0;
    }
}
