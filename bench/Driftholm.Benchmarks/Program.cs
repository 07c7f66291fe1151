using BenchmarkDotNet.Running;
using Driftholm.Benchmarks;

// "soak HOURS" plays the full town for that many hours of game time and reports memory and the books.
if (args.Length > 0 && args[0] == "soak") return TownSoak.Run(args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 24);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
