using Core.Configs;
using Core.Managers.GameState;
using Driftholm.Platform.Injection;

namespace Driftholm.Scenes;

/// <summary>Starts the game on a platform: the static holders, the scenes, then the boot scene with the project context.</summary>
public static class GameBoot
{
    public static DiContainer Start(GamePlatform platform)
    {
        var runtime = platform.Runtime;
        platform.FileSystem.CreateDirectory(platform.DataFolder.FullPath);
        JsonConfigLoader.Resources = platform.Resources;
        JsonConfigLoader.Log = runtime.Log;
        GameStateManager.UseDataFolder(platform.DataFolder.FullPath);

        var loader = platform.SceneLoader;
        loader.Register(BootScene.Name, BootScene.Build);
        loader.Register(OrvaneFramework.Data.Scenes.WelcomeScreen, WelcomeScreenScene.Build);
        loader.Register(OrvaneFramework.Data.Scenes.Lobby, LobbyScene.Build);
        loader.Register(OrvaneFramework.Data.Scenes.Gameplay, GameplayScene.Build);
        return loader.LoadImmediately(BootScene.Name, parent: null, createProject: rt =>
        {
            var project = new DiContainer(rt);
            platform.BindInto(project);
            return project;
        });
    }
}
