namespace Core.Signals.Settings;

/// <summary>The effects volume was changed and stored.</summary>
public sealed class SoundEffectsVolumeChangedSignal
{
    public SoundEffectsVolumeChangedSignal(float value)
    {
        Value = value;
    }

    public float Value { get; }
}
