/*
 * Loads text content by a path relative to a content folder and checks that the result arrives one
 * frame later, as text or as null. Files live in a temporary folder that Dispose deletes after
 * each case.
 */
using Driftholm.Platform;
using Driftholm.Platform.Resources;

namespace Driftholm.Platform.Tests.Resources;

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
        var content = Path.Combine(_root, "content");
        Directory.CreateDirectory(Path.Combine(content, "Configs", "Machines"));
        File.WriteAllText(Path.Combine(content, "Configs", "Machines", "machine_data.json"), "[1]");
        // This file really exists beside the content folder, so the null expected for "../outside"
        // shows that the path cannot leave the folder, not that the file is missing.
        File.WriteAllText(Path.Combine(_root, "outside.json"), "secret");
        var runtime = new Runtime();
        var store = new ContentResourceStore(runtime, content);

        Task<object?>? load = null;
        runtime.Run(() => load = store.LoadAsync(path));
        Assert.False(load!.IsCompleted);
        runtime.Step(0.016f);
        Assert.True(load.IsCompleted);

        Assert.Equal(expected, (await load as TextAsset)?.Text);
    }
}
