using Driftholm.Platform.Scenes;

namespace Driftholm.Scenes;

public static class GameplayScene
{
    public static void Build(SceneBuildContext scene)
    {
        scene.CreateRoot("Gameplay");
    }
}
