/*
 * Boots the full game over the normal content store wrapped so that one configuration comes back
 * empty; Build makes the data folder at once and leaves the boot to the callback it returns.
 */
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Raylib;
using Driftholm.Platform.Resources;
using Driftholm.Platform.Storage;
using Driftholm.Platform.UI;
using Driftholm.Scenes;

namespace WindowTests.Host;

/// <summary>The real game started on a machine list that came out empty: the error screen with a long list of reasons.</summary>
public static class BrokenTownScene
{
    private sealed class EmptyMachines(IResourceStore inner) : IResourceStore
    {
        /// <summary>
        /// Only this exact path is answered here, with an already completed task holding an empty
        /// JSON array; other paths reach the inner store unchanged.
        /// </summary>
        public Task<object?> LoadAsync(string path) =>
            path == "Configs/Machines/machine_data" ? Task.FromResult<object?>(new TextAsset(path, "[]")) : inner.LoadAsync(path);
    }

    public static Action<RaylibHost> Build(Runtime runtime, ArtLibrary art)
    {
        // A new folder per call, so no earlier run's save or preferences affect the start.
        var folder = Directory.CreateTempSubdirectory("driftholm-broken-").FullName;
        return host =>
        {
            // Built inside the callback because the devices need the host's audio, input and
            // pipeline.
            var game = new GameHost(
                runtime,
                new HostDevices(runtime, host.Audio, host.Input, host.Pipeline),
                new GameAssets(runtime.Log, art),
                new EmptyMachines(new ContentResourceStore(runtime, ContentResourceStore.DefaultRoot)),
                new PersistentDataFolder(folder),
                new DiskFileSystem(),
                Clock.System,
                new ApplicationInfo("1.0.0", isDevelopmentBuild: false));
            GameBoot.Start(game);
        };
    }
}
