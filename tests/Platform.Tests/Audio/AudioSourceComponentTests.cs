/*
 * Drives AudioSourceComponent on top of a SilentAudioDevice and checks what its voice plays and
 * how loudly it is heard. The constructor builds the shared setup: a runtime logging into a
 * capture sink, a device attached to it, a container that supplies the device, and a mixer with
 * one exposed group volume. Source creates a component through that container, so it has a device,
 * and gives it a clip. Clips advance when a test calls _runtime.Step.
 */
using Driftholm.Platform.Audio;
using Driftholm.Platform.Devices;
using Driftholm.Platform.Injection;

namespace Driftholm.Platform.Tests.Audio;

public class AudioSourceComponentTests
{
    private readonly CaptureLogSink _log = new();
    private readonly Runtime _runtime;
    private readonly SilentAudioDevice _device = new();
    private readonly DiContainer _container;
    private readonly AudioMixer _mixer = new("Main");
    private readonly AudioMixerGroup _effects;

    public AudioSourceComponentTests()
    {
        _runtime = new Runtime(new Log(_log));
        _device.Attach(_runtime);
        _container = new DiContainer(_runtime);
        // The device is bound before Build, so that components made through the container can
        // receive it.
        _container.BindInstance<AudioDevice>(_device);
        _container.Build();
        _effects = _mixer.AddGroup("Effects");
        _mixer.ExposeParameter("Effects_Volume", _effects);
    }

    /// <summary>
    /// At 1000 samples per second, a clip of 0.5 s holds 500 samples.
    /// </summary>
    private static AudioClip Clip(float seconds) => new("Blip", 1000, new float[(int)(seconds * 1000)]);

    private AudioSourceComponent Source(float seconds = 1f)
    {
        var source = _container.InstantiateComponent<AudioSourceComponent>(new GameObject(_runtime, "Speaker"));
        source.Clip = Clip(seconds);
        return source;
    }

    [Fact]
    public void The_heard_volume_follows_both_the_source_and_its_group_and_the_groups_above()
    {
        var source = Source();
        source.Volume = 0.8f;
        source.OutputAudioMixerGroup = _effects;
        source.Play();
        Assert.Equal(0.8f, source.HeardVolume, 4);

        // -6.0206 dB is a factor of 10^(-6.0206 / 20), about 0.5, so the source's 0.8 is heard as
        // 0.4.
        _mixer.SetFloat("Effects_Volume", -6.0206f);
        Assert.Equal(0.4f, source.HeardVolume, 4);
        source.Volume = 0.5f;
        Assert.Equal(0.25f, source.HeardVolume, 4);
        // Minus infinity decibels is a factor of exactly zero, hence the check without a
        // tolerance.
        _mixer.SetFloat("Effects_Volume", float.NegativeInfinity);
        Assert.Equal(0f, source.HeardVolume);

        // Without a group the source's own 0.5 is heard alone, and later changes to the group no
        // longer reach it.
        source.OutputAudioMixerGroup = null;
        Assert.Equal(0.5f, source.HeardVolume);
        _mixer.SetFloat("Effects_Volume", 0f);
        Assert.Equal(0.5f, source.HeardVolume);
    }

    [Fact]
    public void Settings_made_before_injection_reach_the_voice()
    {
        // The object starts inactive and is injected before it is activated, so clip, volume, loop
        // and group are set while the component has no device yet.
        var gameObject = new GameObject(_runtime, "Speaker", active: false);
        var source = gameObject.AddComponent(new AudioSourceComponent { Clip = Clip(0.5f), Volume = 0.3f, Loop = true, OutputAudioMixerGroup = _effects });
        _mixer.SetFloat("Effects_Volume", -6.0206f);
        _container.InjectGameObject(gameObject);
        gameObject.SetActive(true);

        source.Play();
        // Twenty steps of 0.1 s make 2 s, four times the clip's length, so the source is still
        // playing only because it loops. Its volume is 0.3 * 0.5 = 0.15.
        for (var i = 0; i < 20; i++) _runtime.Step(0.1f);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.15f, source.HeardVolume, 4);
    }

    [Fact]
    public void Play_once_delayed_and_stop_pass_to_the_voice()
    {
        var source = Source(0.5f);
        source.Loop = true;
        source.PlayOneShot();
        _runtime.Step(0.06f);
        // 0.06 + 9 * 0.05 = 0.51 s, just past the 0.5 s clip: a one-shot ends there even though
        // Loop is set.
        for (var i = 0; i < 9; i++) _runtime.Step(0.05f);
        Assert.False(source.IsPlaying);

        source.PlayDelayed(1f);
        // A source counts as playing while its delay is still running.
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_deactivated_source_falls_silent_and_will_not_play_until_active()
    {
        var source = Source();
        source.Play();

        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        // Playing while inactive does not throw; it leaves one log entry, and the earlier steps
        // must have logged nothing.
        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Equal("Can not play a disabled audio source", Assert.Single(_log.Entries).Message);
    }

    [Fact]
    public void A_destroyed_source_gives_its_voice_back_and_leaves_its_group()
    {
        var source = Source();
        source.OutputAudioMixerGroup = _effects;
        Assert.Equal(1, _device.SourceCount);

        _runtime.DestroyImmediate(source.GameObject);

        Assert.Equal(0, _device.SourceCount);
        Assert.Null(source.OutputAudioMixerGroup);
    }

    [Fact]
    public void A_source_made_outside_the_injection_context_says_so()
    {
        // AddComponent goes round the container, so no device is injected and Play throws.
        var source = new GameObject(_runtime, "Loose").AddComponent(new AudioSourceComponent { Clip = Clip(1f) });

        var error = Assert.Throws<InvalidOperationException>(source.Play);

        Assert.Contains("has no audio device", error.Message);
    }
}
