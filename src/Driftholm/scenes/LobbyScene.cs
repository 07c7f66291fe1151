using Driftholm.Art;
using Driftholm.Platform.Scenes;

namespace Driftholm.Scenes;

public static class LobbyScene
{
    public static void Build(SceneBuildContext scene, GamePlatform platform)
    {
        var root = scene.CreateRoot("Lobby");
        SeaArt.BuildBackdrop(platform.Art, scene.Runtime, scene.Scene, root);
    }
}
