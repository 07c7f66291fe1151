/*
 * Turns the contact callbacks an object receives into text lines; tests that give several journals
 * the same list can compare the order of callbacks across objects.
 */
using Driftholm.Platform.Physics;

namespace Driftholm.Platform.Tests.Physics;

/// <summary>Writes every contact its object hears into a shared journal, as "Receiver enter Other".</summary>
internal sealed class ContactJournal : Component, ITriggerEnterHandler, ITriggerExitHandler, ICollisionEnterHandler, ICollisionExitHandler
{
    public List<string> Lines { get; set; } = new();

    /// <summary>
    /// Runs after the enter line is added, so a callback that throws still leaves its line behind.
    /// </summary>
    public Action? OnEnter { get; set; }

    public void OnTriggerEnter2D(Collider2D other)
    {
        Lines.Add($"{Name} enter {other.Name}");
        OnEnter?.Invoke();
    }

    public void OnTriggerExit2D(Collider2D other) => Lines.Add($"{Name} exit {other.Name}");

    /// <summary>
    /// OtherCollider is the receiver's own collider, as in "Barrel hit Crate with Barrel", whereas
    /// the exit line below takes the other side's Collider.
    /// </summary>
    public void OnCollisionEnter2D(Collision2D collision) =>
        Lines.Add($"{Name} hit {collision.GameObject.Name} with {collision.OtherCollider.Name}");

    public void OnCollisionExit2D(Collision2D collision) => Lines.Add($"{Name} unhit {collision.Collider.Name}");
}
