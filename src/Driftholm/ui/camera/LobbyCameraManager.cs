/*
 * Holds the lobby camera that LobbyCameraHandler reads in its Start.
 */
using Driftholm.Platform;
using Driftholm.Platform.Drawing;

namespace OrvaneFramework.Managers.Lobby;

public class LobbyCameraManager : Component
{
    public Camera? mainCamera;

    public Camera? MainCamera => mainCamera;
}
