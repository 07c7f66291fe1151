using Driftholm.Art;
using Driftholm.Platform.Scenes;

namespace Driftholm.Scenes;

public static class GameplayScene
{
    public static void Build(SceneBuildContext scene, GamePlatform platform)
    {
        var root = scene.CreateRoot("Gameplay");
        SeaArt.BuildBackdrop(platform.Art, scene.Runtime, scene.Scene, root);
        root.AddComponent<GameplayMusic>();
    }
}
