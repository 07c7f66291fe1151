namespace Driftholm.Platform.Physics;

/// <summary>A component told when a collider of its object starts touching another and neither is a trigger.</summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter2D(Collision2D collision);
}
