using BenchmarkDotNet.Running;

// Draws into a real window: run under a display, e.g. xvfb-run -a dotnet run -c Release --project bench/Rendering.Benchmarks
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
