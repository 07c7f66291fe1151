namespace Driftholm.Platform.Physics;

/// <summary>A component told when a collider of its object starts touching another, where one of them is a trigger.</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter2D(Collider2D other);
}
