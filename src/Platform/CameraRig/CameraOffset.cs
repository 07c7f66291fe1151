using System.Numerics;

namespace Driftholm.Platform.CameraRig;

/// <summary>An extension of the <see cref="VirtualCamera"/> on the same object: shifts the finished view by <see cref="Offset"/>, undamped.</summary>
public sealed class CameraOffset : Component
{
    public Vector3 Offset { get; set; }
}
