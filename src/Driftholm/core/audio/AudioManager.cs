using Core.Signals.Lifecycle;
using Core.Managers.Audio.Library;
using Core.Managers.Pooling;
using Core.Signals.Settings;
using Driftholm.Platform;
using Driftholm.Platform.Audio;
using Driftholm.Platform.Devices;
using Driftholm.Platform.Signals;
using Utils.Extensions;

namespace Core.Managers.Audio;

/// <summary>
/// Plays the game's sounds on pooled sources, routed to the mixer group of their <see cref="AudioGroup"/>,
/// and keeps the groups' volumes in step with the player's settings.
/// </summary>
public class AudioManager : Component
{
    private const float GroupFadeOutTime = 0.5f;

    /// <summary>The mixer whose group volumes follow the settings.</summary>
    public AudioMixer audioMixer = null!;

    /// <summary>The template of the pooled sources: its root carries a <see cref="PooledAudioSource"/>.</summary>
    public Prefab audioSourceTemplate = null!;

    /// <summary>Seconds a faded-in clip takes to reach its volume.</summary>
    public float defaultFadeInTime = 3f;

    public AudioLibrary audioLibraryHolder = null!;

    private readonly List<PooledAudioSource> _spawnedAudioSources = new();
    private readonly Action<PooledAudioSource> _finishedPlaying;
    private ObjectPoolManager _objectPoolManager = null!;
    private GameSettingsManager _gameSettingsManager = null!;
    private SignalBus _signalBus = null!;

    public AudioManager()
    {
        _finishedPlaying = OnAudioSourceFinishedPlaying;
    }

    public void Construct(ObjectPoolManager objectPoolManager, GameSettingsManager gameSettingsManager, SignalBus signalBus)
    {
        _objectPoolManager = objectPoolManager;
        _gameSettingsManager = gameSettingsManager;
        _signalBus = signalBus;
    }

    /// <summary>Sources between spawn and release, in the order they started.</summary>
    internal IReadOnlyList<PooledAudioSource> SpawnedAudioSources => _spawnedAudioSources;

    protected override void OnEnable()
    {
        _signalBus.Subscribe<BackgroundMusicVolumeChangedSignal>(SetBackgroundMusicVolume);
        _signalBus.Subscribe<SoundEffectsVolumeChangedSignal>(SetSoundEffectsVolume);
    }

    protected override void Start()
    {
        SetBackgroundMusicVolume();
        SetSoundEffectsVolume();
        // The settings finish loading after the first frame: apply them again once the game has loaded,
        // or the mixer would keep the silent values read before.
        _signalBus.Subscribe<GameLoadedSignal>(OnGameLoaded);
    }

    private void OnGameLoaded()
    {
        _signalBus.TryUnsubscribe<GameLoadedSignal>(OnGameLoaded);
        SetBackgroundMusicVolume();
        SetSoundEffectsVolume();
    }

    protected override void OnDisable()
    {
        _signalBus.TryUnsubscribe<BackgroundMusicVolumeChangedSignal>(SetBackgroundMusicVolume);
        _signalBus.TryUnsubscribe<SoundEffectsVolumeChangedSignal>(SetSoundEffectsVolume);
    }

    /// <summary>Fades out the music playing and fades in <paramref name="clip"/>, looping.</summary>
    public void StartPlayingBackgroundMusic(AudioClipInfo? clip)
    {
        StopPlayingGroup(AudioGroup.Background, false);
        if (clip is null)
        {
            Runtime.Log.Warning("AudioManager: Clip is empty");
            return;
        }
        PlayClip(clip, false, true, 0f, true);
    }

    public void StartPlayingRandomBackgroundMusic(AudioClipInfo[]? clips)
    {
        StopPlayingGroup(AudioGroup.Background, false);
        if (clips is not { Length: > 0 })
        {
            Runtime.Log.Warning("AudioManager: Clips array is empty");
            return;
        }
        PlayClip(clips.Random(Runtime.Random.Range)!, false, true, 0f, true);
    }

    public void PlayClip(AudioClipInfo clipInfo, bool playOneShot, bool loop, float delay, bool fadeIn) =>
        PlayClip(audioLibraryHolder.GetAudioClip(clipInfo), clipInfo.TargetGroup, playOneShot, loop, delay, fadeIn);

    /// <summary>Starts the clip on a pooled source: once, delayed, faded in or plainly, in that order of precedence.</summary>
    public void PlayClip(AudioClip? clip, AudioGroup targetGroup, bool playOneShot, bool loop, float delay, bool fadeIn)
    {
        if (clip is null) return;
        var source = ResolveAudioSource(targetGroup, clip.Name);
        source.OnFinishedPlaying += _finishedPlaying;
        source.SetupClip(clip, GetVolumeForGroup(targetGroup), loop);
        if (playOneShot) source.PlayOneShot();
        else if (delay > 0f) source.PlayDelayed(delay);
        else if (fadeIn) source.FadeIn(defaultFadeInTime);
        else source.Play();
    }

    public void StopClip(AudioClip clip, AudioGroup targetGroup) => StopPlayingClip(targetGroup, clip);

    public void StopClip(AudioClipInfo clipInfo)
    {
        var clip = audioLibraryHolder.GetAudioClip(clipInfo);
        if (clip is not null) StopPlayingClip(clipInfo.TargetGroup, clip);
    }

    /// <summary>Stops every source of the group, at once or with a short fade-out each.</summary>
    public void StopPlayingGroup(AudioGroup targetGroup, bool immediately)
    {
        var sources = _spawnedAudioSources.FindAll(source => source.TargetGroup == targetGroup);
        foreach (var source in sources)
        {
            if (immediately) source.Stop();
            else source.FadeOut(GroupFadeOutTime);
        }
    }

    public void StopPlayingClip(AudioGroup targetGroup, AudioClip clip)
    {
        foreach (var source in _spawnedAudioSources.ToArray())
        {
            if (source.TargetGroup == targetGroup && string.Equals(source.ClipName, clip.Name, StringComparison.Ordinal)) source.Stop();
        }
    }

    public void StopPlayingAll()
    {
        foreach (var source in _spawnedAudioSources.ToArray()) source.Stop();
    }

    /// <summary>The linear setting for the group: music for the background, effects for effects and interface.</summary>
    public float GetVolumeForGroup(AudioGroup targetGroup) => targetGroup switch
    {
        AudioGroup.Background => _gameSettingsManager.BackgroundMusicVolume,
        AudioGroup.Effects or AudioGroup.UI => _gameSettingsManager.SoundEffectsVolume,
        _ => 0.5f,
    };

    public void SetBackgroundMusicVolume() =>
        audioMixer.SetGroupVolume(AudioGroup.Background, _gameSettingsManager.BackgroundMusicVolume);

    public void SetSoundEffectsVolume()
    {
        audioMixer.SetGroupVolume(AudioGroup.UI, _gameSettingsManager.SoundEffectsVolume);
        audioMixer.SetGroupVolume(AudioGroup.Effects, _gameSettingsManager.SoundEffectsVolume);
    }

    private PooledAudioSource ResolveAudioSource(AudioGroup targetGroup, string clipName)
    {
        var source = _objectPoolManager.SpawnObject<PooledAudioSource>(audioSourceTemplate)
            ?? throw new InvalidOperationException($"The audio source template '{audioSourceTemplate}' has no {nameof(PooledAudioSource)}.");
        source.SetupInfo(targetGroup, clipName);
        _spawnedAudioSources.Add(source);
        return source;
    }

    private void OnAudioSourceFinishedPlaying(PooledAudioSource source)
    {
        source.OnFinishedPlaying -= _finishedPlaying;
        _spawnedAudioSources.Remove(source);
        _objectPoolManager.ReleaseObject(source.GameObject);
    }
}
