using Driftholm.Platform.Scenes;

namespace Driftholm.Scenes;

public static class LobbyScene
{
    public static void Build(SceneBuildContext scene)
    {
        scene.CreateRoot("Lobby");
    }
}
