/*
 * Separates the start and end of contacts, for triggers and collisions.
 */
namespace Driftholm.Platform.Physics;

internal enum ContactKind
{
    TriggerEnter,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
}
