namespace Driftholm.Platform.UI;

/// <summary>Shows its children only inside its own rectangle, and lets taps reach them only there (a scroll view's viewport).</summary>
public sealed class RectMask : Component
{
}
