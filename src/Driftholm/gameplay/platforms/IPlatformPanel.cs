using Core.Numbers;
using Driftholm.Platform.Drawing;

/// <summary>The purchase panel of a platform that is ready to build.</summary>
public interface IPlatformPanel
{
    void InitializeCanvas(object data);

    void InitializeCanvas(BigDouble unlockCost, string standName, Sprite? standSprite, Action onUnlock, Func<bool> canUnlock);
}
