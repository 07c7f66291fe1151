namespace Driftholm.Platform.Physics;

/// <summary>A component told when a collision of its object ends, also because a collider went away.</summary>
public interface ICollisionExitHandler
{
    void OnCollisionExit2D(Collision2D collision);
}
