namespace Driftholm.Platform.Physics;

/// <summary>Two touching colliders, the one the world saw first as <see cref="A"/>.</summary>
internal readonly record struct Contact(Collider2D A, Collider2D B, bool IsTrigger);
