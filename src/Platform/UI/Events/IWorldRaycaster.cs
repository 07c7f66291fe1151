namespace Driftholm.Platform.UI;

/// <summary>
/// Finds the world object under a screen point (colliders, which come with physics). The event system asks it only
/// when no interface element is under the pointer, so screen and world-space interface always win over the world.
/// </summary>
public interface IWorldRaycaster
{
    bool Raycast(System.Numerics.Vector2 screenPosition, out GameObject? hit);
}
