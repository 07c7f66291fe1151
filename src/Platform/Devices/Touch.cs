using System.Numerics;

namespace Driftholm.Platform.Devices;

/// <summary>The primary contact in one frame: where it is (screen pixels, y up), how it moved since the last frame, and its phase.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, Vector2 StartPosition, double StartTime);
