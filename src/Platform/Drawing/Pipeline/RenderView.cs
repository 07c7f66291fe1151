namespace Driftholm.Platform.Drawing;

/// <summary>One pass of the frame (a camera, or an overlay): an optional clear, then its items in order.</summary>
public struct RenderView
{
    public Color Background { get; internal set; }

    public bool Clears { get; internal set; }

    public bool Sorted { get; internal set; }

    public int FirstItem { get; internal set; }

    public int ItemCount { get; internal set; }
}
