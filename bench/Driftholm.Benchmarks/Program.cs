using BenchmarkDotNet.Running;
using Driftholm.Benchmarks;

// "soak HOURS" plays the full town for that many hours of game time and reports memory and the books.
if (args.Length > 0 && args[0] == "soak") return TownSoak.Run(args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 24);
if (args.Length == 1 && args[0] == "town") { IssueTable.TownFrame(); return 0; }
if (args.Length == 1 && args[0] == "bigdouble") { IssueTable.BigDoubles(); return 0; }
// "table GAME PUBLISHED BARE [ROUNDS] [SECONDS]" prints the performance table (bench/table.sh runs it); "town" and
// "bigdouble" print only those rows of it.
if (args.Length >= 4 && args[0] == "table")
{
    return IssueTable.Run(args[1], args[2] == "-" ? null : args[2], args[3], args.Length > 4 ? int.Parse(args[4]) : 5, args.Length > 5 ? int.Parse(args[5]) : 20);
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
