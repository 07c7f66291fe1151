using Driftholm.Platform.Scenes;

namespace Driftholm.Scenes;

public static class WelcomeScreenScene
{
    public static void Build(SceneBuildContext scene)
    {
        scene.CreateRoot("WelcomeScreen");
    }
}
