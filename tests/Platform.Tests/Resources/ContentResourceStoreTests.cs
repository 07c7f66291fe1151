using Platform;
using Platform.Resources;

namespace Platform.Tests.Resources;

public sealed class ContentResourceStoreTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("driftholm-content-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData("Configs/Machines/machine_data", "[1]")]
    [InlineData("Configs/Machines/missing", null)]
    [InlineData("../outside", null)]
    public async Task Loads_by_path_without_extension_on_a_later_frame(string path, string? expected)
    {
        Directory.CreateDirectory(Path.Combine(_root, "Configs", "Machines"));
        File.WriteAllText(Path.Combine(_root, "Configs", "Machines", "machine_data.json"), "[1]");
        File.WriteAllText(Path.Combine(_root, "..", "outside.json"), "secret");
        var runtime = new Runtime();
        var store = new ContentResourceStore(runtime, _root);

        Task<object?>? load = null;
        runtime.Run(() => load = store.LoadAsync(path));
        Assert.False(load!.IsCompleted);
        for (var i = 0; i < 50 && !load.IsCompleted; i++)
        {
            runtime.Step(0.016f);
            if (!load.IsCompleted) Thread.Yield();
        }

        Assert.Equal(expected, (await load as TextAsset)?.Text);
        File.Delete(Path.Combine(_root, "..", "outside.json"));
    }
}
