/// <summary>How hard and how long the camera shakes.</summary>
public class ScreenShakeSettings
{
    public float ShakeStrength = 2.5f;

    /// <summary>Seconds.</summary>
    public float ShakeCoolOff = 0.5f;
}
