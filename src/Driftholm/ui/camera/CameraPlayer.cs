using Driftholm.Platform;

/// <summary>The object that the gameplay camera follows; the camera code moves it.</summary>
public class CameraPlayer : Component
{
}
