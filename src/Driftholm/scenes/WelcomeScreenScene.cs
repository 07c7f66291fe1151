using Driftholm.Art;
using Driftholm.Platform.Scenes;
using Driftholm.Scenes.Templates;

namespace Driftholm.Scenes;

/// <summary>The sea and the welcome card: the player accepts the privacy policy and the terms of service, then plays.</summary>
public static class WelcomeScreenScene
{
    public static void Build(SceneBuildContext scene, GameHost host)
    {
        var root = scene.CreateRoot("WelcomeScreen");
        var camera = SeaArt.BuildBackdrop(host.Art, root);
        var canvas = MenuTemplates.Canvas(root, "Canvas", camera, sortingOrder: 10);
        MenuTemplates.WelcomeScreen(canvas.Transform, host.Art);
    }
}
