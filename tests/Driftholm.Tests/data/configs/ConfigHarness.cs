using System.Diagnostics;
using Core.Configs;
using Core.Managers.GameState;
using Driftholm.Platform;
using Driftholm.Platform.Resources;

namespace Driftholm.Tests.Data.Configs;

/// <summary>
/// A headless runtime whose log, resources and JSON defaults the configuration loader uses. Loads run on the
/// runtime's main loop and complete on later frames, so <see cref="Run{T}"/> steps frames until they end.
/// </summary>
internal sealed class ConfigHarness
{
    public ConfigHarness(Func<Runtime, IResourceStore>? resources = null)
    {
        Runtime = new Runtime(new Log(Sink));
        Store = new MemoryResourceStore(Runtime);
        JsonDefaults.Install(Runtime.Log);
        JsonConfigLoader.Log = Runtime.Log;
        JsonConfigLoader.Resources = resources?.Invoke(Runtime) ?? Store;
    }

    public CaptureLogSink Sink { get; } = new();

    public Runtime Runtime { get; }

    public MemoryResourceStore Store { get; }

    public IEnumerable<string> Warnings => Sink.Messages(LogLevel.Warning);

    public IEnumerable<string> Errors => Sink.Messages(LogLevel.Error);

    public IEnumerable<string> Infos => Sink.Messages(LogLevel.Information);

    /// <summary>Adds a file by its path below "Configs/", without extension.</summary>
    public ConfigHarness Add(string path, string json)
    {
        Store.AddText(JsonConfigLoader.ConfigFolder + "/" + path, json);
        return this;
    }

    public ConfigHarness AddAll(IEnumerable<KeyValuePair<string, string>> files)
    {
        foreach (var (path, json) in files) Add(path, json);
        return this;
    }

    public Task<T> Run<T>(Func<Task<T>> start)
    {
        Task<T>? task = null;
        Runtime.Run(() => task = start());
        StepUntil(task!);
        return task!;
    }

    public Task Run(Func<Task> start) => Run(async () =>
    {
        await start();
        return true;
    });

    private void StepUntil(Task task)
    {
        // File loads finish on the thread pool and resume on a later frame; a busy machine may take a while.
        var clock = Stopwatch.StartNew();
        while (!task.IsCompleted && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            Runtime.Step(0.016f);
            if (!task.IsCompleted) Thread.Sleep(1);
        }

        Assert.True(task.IsCompleted, "the load did not complete");
    }
}
