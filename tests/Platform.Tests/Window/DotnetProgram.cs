/*
 * Finds the built assembly of a project in the solution and runs it under the dotnet host. Run
 * does the whole job, from Locate to the collected output, for programs that end by themselves;
 * Locate and Dotnet also serve callers that must handle a living process. Locate derives the path
 * from where the tests themselves run, so nothing has to be configured.
 */
using System.Diagnostics;

namespace Driftholm.Platform.Tests.Window;

/// <summary>Runs one of the solution's built programs in a process of its own and collects what it printed.</summary>
internal static class DotnetProgram
{
    public static (int ExitCode, string Output, string Errors) Run(string project, string[] arguments, IDictionary<string, string?>? environment = null)
    {
        var dll = Locate(project);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        // A null value removes a variable the child would otherwise inherit; any other value sets
        // or replaces it.
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        // Both streams are read while the program runs: waiting first could hang, with the child
        // blocked on a full pipe.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            // Takes any processes the program started down with it, so none outlives the test.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{project} did not finish in two minutes.");
        }
        process.WaitForExit();
        return (process.ExitCode, output.GetAwaiter().GetResult(), errors.GetAwaiter().GetResult());
    }

    /// <summary>
    /// The dotnet command sets this variable to its own path for the processes it starts; otherwise
    /// the one on the PATH is used.
    /// </summary>
    internal static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    /// <summary>The program's assembly, built in the same configuration as these tests: the test project references
    /// every program it starts, so building the tests builds them.</summary>
    internal static string Locate(string project)
    {
        // The tests run from bin/<configuration>/<framework>, so the last two folder names tell
        // which build to look for.
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        var framework = here.Name;
        var configuration = here.Parent!.Name;
        // Climbs until a folder holds the solution file; above the file system's root it becomes
        // null.
        var root = here;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Driftholm.slnx"))) root = root.Parent;
        if (root is null) throw new DirectoryNotFoundException("The repository root (Driftholm.slnx) is not above the test assembly.");
        // The assembly must be named after its folder: src/Driftholm.Desktop leads to
        // Driftholm.Desktop.dll in that project's own bin folder.
        var name = Path.GetFileName(project);
        var dll = Path.Combine(root.FullName, project, "bin", configuration, framework, name + ".dll");
        if (!File.Exists(dll)) throw new FileNotFoundException($"{dll} is missing: the test project must reference {project} so that building the tests builds it.");
        return dll;
    }
}
