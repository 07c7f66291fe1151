using Core.Configs;
using Core.Localization;
using Core.Managers.GameState;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Storage;

namespace Driftholm.Scenes;

/// <summary>Starts the game on a platform: the static holders, the scenes, then the boot scene with the project context.</summary>
public static class GameBoot
{
    public static DiContainer Start(GamePlatform platform)
    {
        var runtime = platform.Runtime;
        try
        {
            platform.DataFolder.Prepare(platform.FileSystem);
        }
        catch (DataFolderException exception)
        {
            // The error screen says so; start-up then stops before the save is read or written.
            platform.StartupFailure.Report("data folder", exception);
        }
        JsonConfigLoader.Resources = platform.Resources;
        JsonConfigLoader.Log = runtime.Log;
        Translation.Resources = platform.Resources;
        Translation.Log = runtime.Log;
        GameStateManager.UseDataFolder(platform.DataFolder.FullPath);

        var loader = platform.SceneLoader;
        loader.Register(BootScene.Name, scene => BootScene.Build(scene, platform));
        loader.Register(OrvaneFramework.Data.Scenes.WelcomeScreen, scene => WelcomeScreenScene.Build(scene, platform));
        loader.Register(OrvaneFramework.Data.Scenes.Lobby, scene => LobbyScene.Build(scene, platform));
        loader.Register(OrvaneFramework.Data.Scenes.Gameplay, scene => GameplayScene.Prepare(scene, platform), scene => GameplayScene.Build(scene, platform));
        return loader.LoadImmediately(BootScene.Name, parent: null, createProject: rt =>
        {
            var project = new DiContainer(rt);
            platform.BindInto(project);
            return project;
        });
    }
}
