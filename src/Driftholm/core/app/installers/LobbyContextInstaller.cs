/*
 * Binds the lobby scene's camera and view managers, which already exist as components, into the
 * container.
 */
using Core.UI.Views;
using Driftholm.Platform;
using Driftholm.Platform.Injection;
using OrvaneFramework.Managers.Lobby;

namespace OrvaneFramework.Installers.Lobby;

public class LobbyContextInstaller : Component
{
    /// <summary>
    /// Both fields must be assigned before InstallBindings, which passes on their current values.
    /// </summary>
    public LobbyCameraManager lobbyCameraManager = null!;
    public LobbyViewManager lobbyViewManager = null!;

    public void InstallBindings(DiContainer container)
    {
        container.BindSceneInstance(lobbyCameraManager);
        container.BindSceneInstance(lobbyViewManager);
    }
}
