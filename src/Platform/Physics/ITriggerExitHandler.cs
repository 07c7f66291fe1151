namespace Driftholm.Platform.Physics;

/// <summary>A component told when a trigger contact of its object ends, also because a collider went away.</summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit2D(Collider2D other);
}
