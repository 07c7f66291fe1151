using System.Numerics;

/// <summary>The gameplay camera as the town's tapped objects see it: it moves to what the player tapped.</summary>
public interface ICameraFocus
{
    void FocusCameraOnPoint(Vector3 position);
}
