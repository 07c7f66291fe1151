namespace Driftholm.Platform.Physics;

/// <summary>A component whose object (or a child's collider) receives world taps; see <see cref="WorldTapDispatcher"/>.</summary>
public interface ITapHandler
{
    void OnTap();
}
