/*
 * Assembles the lobby under one root. The sea backdrop comes first, because the camera it returns
 * goes into both the camera manager and the menu canvas.
 */
using Core.UI.Views;
using Driftholm.Art;
using Driftholm.Platform.Scenes;
using Driftholm.Scenes.Templates;
using OrvaneFramework.Installers.Lobby;
using OrvaneFramework.Managers.Lobby;

namespace Driftholm.Scenes;

public static class LobbyScene
{
    public static void Build(SceneBuildContext scene, GameHost host)
    {
        var root = scene.CreateRoot("Lobby");
        var camera = SeaArt.BuildBackdrop(host.Art, root);
        var installer = root.AddComponent<LobbyContextInstaller>();
        installer.lobbyCameraManager = root.AddComponent(new LobbyCameraManager { mainCamera = camera });
        installer.lobbyViewManager = root.AddComponent<LobbyViewManager>();
        root.AddComponent<LobbyCameraHandler>();
        var canvas = MenuTemplates.Canvas(root, "Canvas", camera, sortingOrder: 10);
        MenuTemplates.MenuButton(canvas.Transform);
        MenuTemplates.MenuView(ThemeWidgets.Element(canvas.Transform, "Views").Fill().Transform);
        // Handed over as a method, not called here; by now both of the installer's manager fields
        // are filled.
        scene.Installer = installer.InstallBindings;
    }
}
