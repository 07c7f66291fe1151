namespace Driftholm.Platform.Physics;

/// <summary>
/// A collision as its receiver sees it: <see cref="Collider"/> is the one touched, <see cref="OtherCollider"/> the
/// receiver's own. The world hands the same instance to every call; it is valid only during the call.
/// </summary>
public sealed class Collision2D
{
    internal Collision2D()
    {
    }

    /// <summary>The collider on the other object.</summary>
    public Collider2D Collider { get; private set; } = null!;

    /// <summary>The receiver's own collider in this contact.</summary>
    public Collider2D OtherCollider { get; private set; } = null!;

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    internal Collision2D Set(Collider2D touched, Collider2D own)
    {
        Collider = touched;
        OtherCollider = own;
        return this;
    }
}
