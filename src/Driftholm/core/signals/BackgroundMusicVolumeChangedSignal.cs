namespace Core.Signals.Settings;

/// <summary>The music volume was changed and stored.</summary>
public sealed class BackgroundMusicVolumeChangedSignal
{
    public BackgroundMusicVolumeChangedSignal(float value)
    {
        Value = value;
    }

    public float Value { get; }
}
