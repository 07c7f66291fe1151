/// <summary>The gameplay session's settings asset.</summary>
public class SessionSettings
{
    public ScreenShakeSettings ScreenShake { get; set; } = new();
}
