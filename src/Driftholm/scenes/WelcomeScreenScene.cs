using Driftholm.Art;
using Driftholm.Platform.Scenes;

namespace Driftholm.Scenes;

public static class WelcomeScreenScene
{
    public static void Build(SceneBuildContext scene, GamePlatform platform)
    {
        var root = scene.CreateRoot("WelcomeScreen");
        SeaArt.BuildBackdrop(platform.Art, root);
    }
}
