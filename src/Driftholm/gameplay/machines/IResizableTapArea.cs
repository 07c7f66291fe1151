using System.Numerics;

/// <summary>The box that receives taps on a station; it grows as stands open.</summary>
public interface IResizableTapArea
{
    Vector2 Size { get; set; }

    Vector2 Offset { get; set; }
}
