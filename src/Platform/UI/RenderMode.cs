namespace Driftholm.Platform.UI;

/// <summary>Where a canvas lives: on the screen in pixels, in front of a camera, or in the world.</summary>
public enum RenderMode
{
    ScreenSpaceOverlay,
    ScreenSpaceCamera,
    WorldSpace,
}
