namespace Driftholm.Platform.Drawing;

/// <summary>What one drawable submitted: its sort keys and its run of quads in the queue.</summary>
public struct RenderItem
{
    public int SortingOrder { get; internal set; }

    /// <summary>World z: higher is farther, so drawn earlier.</summary>
    public float Depth { get; internal set; }

    /// <summary>Submission order, which breaks ties so the order is stable.</summary>
    public int Sequence { get; internal set; }

    public int FirstQuad { get; internal set; }

    public int QuadCount { get; internal set; }

    /// <summary>Whether the quads are cut to <see cref="Clip"/>.</summary>
    public bool Clipped { get; internal set; }

    /// <summary>Screen pixels that stay visible: left, bottom, right, top (y up).</summary>
    public System.Numerics.Vector4 Clip { get; internal set; }
}
