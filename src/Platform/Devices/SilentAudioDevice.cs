namespace Driftholm.Platform.Devices;

/// <summary>Used when no sound can be played: clips still start, run for their length and end on time, unheard.</summary>
public sealed class SilentAudioDevice : AudioDevice
{
    public SilentAudioDevice()
        : base("Silent")
    {
    }

    public override bool IsSilent => true;

    protected internal override void StartVoice(AudioSource source)
    {
    }

    protected internal override void StopVoice(AudioSource source)
    {
    }

    protected internal override void SetVoiceVolume(AudioSource source)
    {
    }
}
