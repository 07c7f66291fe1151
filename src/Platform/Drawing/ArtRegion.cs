namespace Driftholm.Platform.Drawing;

/// <summary>One painted picture of the art library; <see cref="Id"/> is what draw commands refer to.</summary>
public readonly record struct ArtRegion(int Id, string? Name, Bitmap Bitmap)
{
    public int Width => Bitmap.Width;

    public int Height => Bitmap.Height;
}
