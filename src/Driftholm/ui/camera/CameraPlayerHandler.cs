using Driftholm.Platform;

/// <summary>One vertical column of the level: its camera player moves up and down between two world heights.</summary>
public class CameraPlayerHandler : Component
{
    public CameraPlayer cameraPlayer = null!;

    /// <summary>The level that opens this column; empty means always open.</summary>
    public string levelIdRequired = "";

    /// <summary>The highest world height of the camera player.</summary>
    public float topExtent = 5f;

    /// <summary>The lowest world height of the camera player.</summary>
    public float bottomExtent = -5f;

    private LevelStateManager? _levelStateManager;

    public CameraPlayer CameraPlayer => cameraPlayer;

    public void Construct(LevelStateManager levelStateManager) => _levelStateManager = levelStateManager;

    public void MoveCameraPlayer(float distance) => MoveCameraPlayerWithinBounds(cameraPlayer.Transform.Position.Y + distance);

    public void MoveCameraPlayerWithinBounds(float desiredYPosition)
    {
        var y = desiredYPosition;
        if (y < bottomExtent) y = bottomExtent;
        else if (y > topExtent) y = topExtent;
        var transform = cameraPlayer.Transform;
        transform.Position = transform.Position with { Y = y };
    }

    public void SyncPosition(System.Numerics.Vector3 position) => MoveCameraPlayerWithinBounds(position.Y);

    public bool IsLevelEnabled() =>
        string.IsNullOrEmpty(levelIdRequired) || (_levelStateManager?.IsLevelUnlocked(levelIdRequired) ?? false);

    public void ResetToDefaultPosition()
    {
    }
}
