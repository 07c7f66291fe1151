using System.Numerics;

namespace Driftholm.Platform.UI;

/// <summary>One element under the pointer; <see cref="Canvas"/> is none for a world object.</summary>
public readonly record struct RaycastResult(GameObject GameObject, Component? Source, Canvas? Canvas, Vector3 WorldPosition, Vector2 ScreenPosition)
{
    public bool IsValid => GameObject is not null;
}
