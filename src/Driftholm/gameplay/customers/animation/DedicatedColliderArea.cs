/*
 * Lets other objects follow the contacts of this object without handling the platform callbacks
 * themselves: each callback raises the matching event with its argument unchanged. Without
 * subscribers the call does nothing. Subscribers run inside the callback, one after another, so a
 * slow one holds it up.
 */
using Driftholm.Platform;
using Driftholm.Platform.Physics;

namespace OrvaneFramework.Managers.Gameplay.Implementation.Enemies;

/// <summary>Relays the 2D contacts of its object's colliders as events.</summary>
public class DedicatedColliderArea : Component, ICollisionEnterHandler, ICollisionExitHandler, ITriggerEnterHandler, ITriggerExitHandler
{
    public event Action<Collision2D>? CollisionEntered;

    public event Action<Collision2D>? CollisionExited;

    public event Action<Collider2D>? TriggerEntered;

    public event Action<Collider2D>? TriggerExited;

    public void OnCollisionEnter2D(Collision2D collision) => CollisionEntered?.Invoke(collision);

    public void OnCollisionExit2D(Collision2D collision) => CollisionExited?.Invoke(collision);

    public void OnTriggerEnter2D(Collider2D other) => TriggerEntered?.Invoke(other);

    public void OnTriggerExit2D(Collider2D other) => TriggerExited?.Invoke(other);
}
