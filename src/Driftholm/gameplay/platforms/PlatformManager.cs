/*
 * Hands a platform to the purchase panel through its untyped overload.
 */
using Driftholm.Platform;

public class PlatformManager : Component
{
    public IPlatformPanel platformUnlockCanvas = null!;

    public void SpawnPlatformUnlockCanvas(Platform platform) => platformUnlockCanvas.InitializeCanvas(platform);
}
