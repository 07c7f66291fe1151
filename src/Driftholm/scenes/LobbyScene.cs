using Core.UI.Views;
using Driftholm.Art;
using Driftholm.Platform.Scenes;
using OrvaneFramework.Installers.Lobby;
using OrvaneFramework.Managers.Lobby;

namespace Driftholm.Scenes;

public static class LobbyScene
{
    public static void Build(SceneBuildContext scene, GamePlatform platform)
    {
        var root = scene.CreateRoot("Lobby");
        var camera = SeaArt.BuildBackdrop(platform.Art, root);
        var installer = root.AddComponent<LobbyContextInstaller>();
        installer.lobbyCameraManager = root.AddComponent(new LobbyCameraManager { mainCamera = camera });
        installer.lobbyViewManager = root.AddComponent<LobbyViewManager>();
        root.AddComponent<LobbyCameraHandler>();
        scene.Installer = installer.InstallBindings;
    }
}
