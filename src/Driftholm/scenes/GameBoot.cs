using Core.Configs;
using Core.Localization;
using Core.Managers.GameState;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Storage;

namespace Driftholm.Scenes;

/// <summary>Starts the game on a host: the static holders, the scenes, then the boot scene with the project context.</summary>
public static class GameBoot
{
    public static DiContainer Start(GameHost host)
    {
        var runtime = host.Runtime;
        try
        {
            host.DataFolder.Prepare(host.FileSystem);
        }
        catch (DataFolderException exception)
        {
            // The error screen says so; start-up then stops before the save is read or written.
            host.StartupFailure.Report("data folder", exception);
        }
        JsonConfigLoader.Resources = host.Resources;
        JsonConfigLoader.Log = runtime.Log;
        Translation.Resources = host.Resources;
        Translation.Log = runtime.Log;
        GameStateManager.UseDataFolder(host.DataFolder.FullPath);

        var loader = host.SceneLoader;
        loader.Register(BootScene.Name, scene => BootScene.Build(scene, host));
        loader.Register(OrvaneFramework.Data.Scenes.WelcomeScreen, scene => WelcomeScreenScene.Build(scene, host));
        loader.Register(OrvaneFramework.Data.Scenes.Lobby, scene => LobbyScene.Build(scene, host));
        loader.Register(OrvaneFramework.Data.Scenes.Gameplay, scene => GameplayScene.Prepare(scene, host), scene => GameplayScene.Build(scene, host));
        return loader.LoadImmediately(BootScene.Name, parent: null, createProject: rt =>
        {
            var project = new DiContainer(rt);
            host.BindInto(project);
            return project;
        });
    }
}
