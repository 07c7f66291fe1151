/*
 * Turns clips into Raylib sounds on first use and plays them through one alias per source.
 * StartVoice goes through VoiceOf, which reuses or replaces the source's alias, and SoundOf, which
 * converts a clip once and caches it. Stopping or changing the volume of a source that has no
 * voice yet does nothing. Aliases borrow their sound's samples, so a sound must outlive them.
 */
using Driftholm.Platform.Devices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Driftholm.Platform.Raylib;

/// <summary>Plays clips through Raylib's audio device; each source has its own voice over the clip's shared samples.</summary>
public sealed unsafe class RaylibAudioDevice : AudioDevice
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    private readonly Dictionary<AudioSource, (AudioClip Clip, Sound Voice)> _voices = new();

    private RaylibAudioDevice()
        : base("Raylib")
    {
    }

    public override bool IsSilent => false;

    /// <summary>Opens the sound device, or gives a silent device (with one line of information) when there is none.</summary>
    public static AudioDevice Open(Log log)
    {
        AlsaErrors.Silence();
        RaylibLog.Muted = true;
        try
        {
            InitAudioDevice();
        }
        finally
        {
            // Restored even when opening throws, or later Raylib messages would stay muted.
            RaylibLog.Muted = false;
        }
        if (IsAudioDeviceReady()) return new RaylibAudioDevice();
        log.Info("No audio device could be opened: sounds play silently.");
        return new SilentAudioDevice();
    }

    protected internal override void StartVoice(AudioSource source)
    {
        var voice = VoiceOf(source);
        // Set at each start, because a volume changed before the voice existed was not applied to
        // it.
        SetSoundVolume(voice, source.Volume);
        PlaySound(voice);
    }

    protected internal override void StopVoice(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var voice)) StopSound(voice.Voice);
    }

    protected internal override void SetVoiceVolume(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var voice)) SetSoundVolume(voice.Voice, source.Volume);
    }

    protected override void Close()
    {
        // Aliases go first, since they point into the samples that unloading the sounds frees; the
        // device closes last.
        foreach (var (_, voice) in _voices.Values) UnloadSoundAlias(voice);
        foreach (var sound in _sounds.Values) UnloadSound(sound);
        _voices.Clear();
        _sounds.Clear();
        CloseAudioDevice();
    }

    /// <summary>
    /// Needs a source with a clip. The same clip gives back the same alias; another clip stops and
    /// unloads the old alias before a new one takes its entry.
    /// </summary>
    private Sound VoiceOf(AudioSource source)
    {
        var clip = source.Clip!;
        if (_voices.TryGetValue(source, out var voice))
        {
            if (voice.Clip == clip) return voice.Voice;
            StopSound(voice.Voice);
            UnloadSoundAlias(voice.Voice);
        }
        var alias = LoadSoundAlias(SoundOf(clip));
        _voices[source] = (clip, alias);
        return alias;
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        var samples = clip.Samples.Span;
        // At least one element, so that an empty clip still pins to a real pointer; SampleCount
        // below stays 0.
        var pcm = new short[Math.Max(1, samples.Length)];
        // Clamped first so that loud samples do not overflow a short: 1.2 becomes 32767, 0.5
        // becomes 16383 and -1 becomes -32767.
        for (var i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            // Raylib copies the samples into the device's format.
            sound = LoadSoundFromWave(wave);
        }
        _sounds[clip] = sound;
        return sound;
    }
}
