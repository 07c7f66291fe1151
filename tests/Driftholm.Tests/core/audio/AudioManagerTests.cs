/*
 * Plays clips through an AudioRig and follows the pooled sources from start to release. The rig's
 * Playing list shows which sources are in use, and Run moves time forward, so each test acts, runs
 * to a moment just before or after a deadline, and checks volume and release there. Fades follow
 * game time but end timers follow real time, which is why some tests change the time scale. The
 * later tests cover mixer volumes, reuse of sources and allocation.
 */
using Core.Managers;
using Core.Managers.Audio;
using Core.Managers.Audio.UI;
using Driftholm.Platform;
using Driftholm.Platform.Audio;

namespace Driftholm.Tests.Core.Audio;

public class AudioManagerTests
{
    private readonly AudioRig _rig = new();

    /// <summary>
    /// The source's own gain, before the mixer group's volume is applied; HeardVolume includes
    /// both.
    /// </summary>
    private static float Volume(PooledAudioSource source) => source.audioSource.Volume;

    /// <summary>
    /// Both parts matter: a source back in the pool has stopped playing and its game object is
    /// inactive.
    /// </summary>
    private static bool Released(PooledAudioSource source) => !source.GameObject.ActiveSelf && !source.audioSource.IsPlaying;

    [Fact]
    public void New_music_fades_in_over_three_seconds_while_the_old_track_fades_out_over_half_a_second()
    {
        _rig.Manager.StartPlayingBackgroundMusic(AudioRig.Calm);
        // Just past the three seconds of the fade, when the track has reached its full gain of
        // 0.5.
        _rig.Run(3.1f);
        var calm = Assert.Single(_rig.Playing);
        Assert.Equal(0.5f, Volume(calm));

        _rig.Manager.StartPlayingBackgroundMusic(AudioRig.Storm);
        // The new track comes second because the old one stays in the list until its fade ends.
        var storm = _rig.Playing[1];
        Assert.All(_rig.Playing, s => Assert.Equal((AudioGroup.Background, "Background"), (s.TargetGroup, s.audioSource.OutputAudioMixerGroup?.Name)));
        Assert.Equal("Storm", storm.ClipName);
        _rig.Run(0.25f);
        // Halfway through the fade-out and a twelfth of the way through the fade-in. The wide
        // ranges ask only that both are under way, whatever the shape of the curve.
        Assert.InRange(Volume(calm), 0.01f, 0.49f);
        Assert.InRange(Volume(storm), 0.01f, 0.3f);

        // 0.55 seconds after the switch the old track's half second is over, while the new one is
        // still rising.
        _rig.Run(0.3f);
        Assert.True(Released(calm));
        Assert.Equal([storm], _rig.Playing);
        Assert.InRange(Volume(storm), 0.01f, 0.49f);

        _rig.Run(2.5f);
        Assert.Equal(0.5f, Volume(storm));
        // A looping track has no end timer: it outlasts its clip.
        _rig.Run(12f);
        Assert.Equal([storm], _rig.Playing);
        Assert.True(storm.audioSource.IsPlaying);
    }

    [Fact]
    public void Stopping_a_group_at_once_releases_its_sources_now_and_otherwise_after_half_a_second_of_fade()
    {
        // Click belongs to the UI group and serves as the control: stopping the effects must leave
        // it alone.
        _rig.Manager.PlayClip(AudioRig.Click, false, false, 0f, false);
        var click = _rig.Playing[0];
        _rig.Manager.PlayClip(AudioRig.Coin, false, false, 0f, false);
        _rig.Manager.PlayClip(AudioRig.Splash, true, false, 0f, false);
        // Copied to a list of its own, because the sources leave Playing once they are released
        // and must still be checked.
        var effects = _rig.Playing.Skip(1).ToList();

        _rig.Manager.StopPlayingGroup(AudioGroup.Effects, true);

        Assert.All(effects, s => Assert.True(Released(s)));
        Assert.Equal([click], _rig.Playing);

        _rig.Manager.PlayClip(AudioRig.Splash, false, false, 0f, false);
        _rig.Manager.PlayClip(AudioRig.Splash, false, true, 0f, false);
        effects = _rig.Playing.Skip(1).ToList();
        _rig.Manager.StopPlayingGroup(AudioGroup.Effects, false);
        _rig.Run(0.25f);
        Assert.All(effects, s => Assert.InRange(Volume(s), 0.01f, 0.49f));
        // Fading sources still count as playing; they leave the list only when the fade has ended.
        Assert.Equal(3, _rig.Playing.Count);

        _rig.Run(0.3f);
        Assert.All(effects, s => Assert.True(Released(s)));
        Assert.Equal([click], _rig.Playing);
        Assert.Equal(0.5f, Volume(click));
    }

    [Fact]
    public void A_two_second_clip_played_a_second_late_is_released_three_seconds_of_real_time_after_the_call()
    {
        // The end timer runs in real time: a slowed game does not hold it back.
        _rig.Runtime.Time.TimeScale = 0.25f;
        _rig.Manager.PlayClip(AudioRig.Coin, false, false, 1f, false);
        var coin = Assert.Single(_rig.Playing);

        // The end is due at 1 second of delay + 2 of clip = 3. The test looks at 2.9 and at 3.05.
        // In game time only about 0.76 seconds would have passed by then.
        _rig.Run(2.9f);
        Assert.True(coin.audioSource.IsPlaying);
        Assert.Single(_rig.Playing);

        _rig.Run(0.15f);
        Assert.Empty(_rig.Playing);
        Assert.True(Released(coin));
    }

    [Fact]
    public void Fades_run_in_game_time_and_wait_while_the_game_is_paused()
    {
        _rig.Manager.PlayClip(AudioRig.Splash, false, false, 0f, false);
        var splash = _rig.Playing[0];
        _rig.Runtime.Time.TimeScale = 0f;

        _rig.Manager.StopPlayingGroup(AudioGroup.Effects, false);
        // A whole second passes with the time scale at zero, twice the length of the fade, and the
        // gain does not move.
        _rig.Run(1f);
        Assert.Equal(0.5f, Volume(splash));
        Assert.Single(_rig.Playing);

        _rig.Runtime.Time.TimeScale = 1f;
        // The fade takes its full half second from here, as none of it was used up during the
        // pause.
        _rig.Run(0.55f);
        Assert.True(Released(splash));
    }

    /// <summary>
    /// The setting applies once as the source's gain and once through its group, so 0.5 is heard as
    /// 0.5 * 0.5 = 0.25 and 0.1 as 0.01.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -6.0206f, 0.25f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.1f, -20f, 0.01f)]
    [InlineData(0f, float.NegativeInfinity, 0f)]
    public void Settings_become_group_decibels_before_the_first_frame_and_new_sources_take_them_twice(float setting, float decibels, float heard)
    {
        _rig.Store.SetFloat(GameSettingsManager.BackgroundMusicVolumeKey, setting);
        _rig.Store.SetFloat(GameSettingsManager.SoundEffectsVolumeKey, setting);
        _rig.Settings.LoadSoundSettings();
        // Loading the settings does not yet move the mixer. The decibels are applied during the
        // first frame, so a check made before the step still finds 0.
        Assert.Equal(0f, _rig.Decibels(AudioMixerExtensions.BackgroundVolumePropertyName));

        _rig.Runtime.Step(0.02f);
        _rig.Manager.PlayClip(AudioRig.Coin, false, false, 0f, false);

        Assert.Equal(decibels, _rig.Decibels("Background_Volume"), 3);
        Assert.Equal(decibels, _rig.Decibels("Effects_Volume"), 3);
        Assert.Equal(decibels, _rig.Decibels("UI_Volume"), 3);
        Assert.Equal(heard, _rig.Playing[0].audioSource.HeardVolume, 4);
    }

    [Fact]
    public void Volume_signals_reach_the_mixer_only_while_the_manager_is_enabled_UI_before_effects()
    {
        _rig.Runtime.Step(0.02f);
        _rig.Manager.PlayClip(AudioRig.Click, false, false, 0f, false);
        _rig.Manager.PlayClip(AudioRig.Splash, false, false, 0f, false);
        // Listening starts after both clips are playing, so that the recorded volumes come from
        // the change of setting alone.
        _rig.Device.Listening = true;

        // The running sources keep their gain of 0.5, and the group factor 0.25 makes that 0.125.
        // The UI group follows the effects setting, and its source comes first because its group
        // is changed first.
        _rig.Settings.ChangeSoundEffectsVolume(0.25f);

        // Sources keep their own gain from when they started; only the groups move.
        Assert.Equal(["Click 0.125", "Splash 0.125"], _rig.Device.Volumes);
        Assert.Equal(-12.041f, _rig.Decibels("UI_Volume"), 3);
        Assert.Equal(-12.041f, _rig.Decibels("Effects_Volume"), 3);

        // Disabling twice must do no harm: the second assignment changes nothing.
        _rig.Manager.Enabled = false;
        _rig.Manager.Enabled = false;
        _rig.Settings.ChangeBackgroundMusicVolume(1f);
        // Still the decibels of the earlier setting, 0.5, since the signal did not reach the
        // disabled manager.
        Assert.Equal(-6.0206f, _rig.Decibels("Background_Volume"), 3);

        _rig.Manager.Enabled = true;
        // Sends the same value again, now that the manager listens; 1 gives 0 decibels.
        _rig.Settings.ChangeBackgroundMusicVolume(1f);
        Assert.Equal(0f, _rig.Decibels("Background_Volume"), 3);
    }

    [Fact]
    public void Music_without_a_clip_warns_and_still_fades_out_the_old_track()
    {
        _rig.Manager.StartPlayingBackgroundMusic(AudioRig.Calm);
        var calm = _rig.Playing[0];

        // With nothing to start, the call still begins the fade-out of the old track. The empty
        // list that follows gives its own warning.
        _rig.Manager.StartPlayingBackgroundMusic(null);
        _rig.Manager.StartPlayingRandomBackgroundMusic([]);
        _rig.Run(0.55f);

        Assert.True(Released(calm));
        Assert.Equal(["AudioManager: Clip is empty", "AudioManager: Clips array is empty"], _rig.Messages);

        _rig.Manager.StartPlayingRandomBackgroundMusic([AudioRig.Calm, AudioRig.Storm]);
        // The old track is already gone, so the random choice is the only source. Either clip is
        // accepted, as the pick is not fixed.
        var chosen = Assert.Single(_rig.Playing);
        Assert.Contains(chosen.ClipName, new[] { "Calm", "Storm" });
        Assert.True(chosen.audioSource.Loop);
    }

    [Fact]
    public void A_mixer_without_the_group_warns_and_the_sound_plays_unrouted()
    {
        var mixer = new AudioMixer("Partial");
        // Only the effects group exists, spelled in lower case, so Coin is routed to it while
        // Click finds no group for UI.
        mixer.ExposeParameter("Effects_Volume", mixer.AddGroup("effects"));
        var rig = new AudioRig(mixer);

        rig.Manager.PlayClip(AudioRig.Click, false, false, 0f, false);
        rig.Manager.PlayClip(AudioRig.Coin, false, false, 0f, false);

        // A missing group costs a warning and the routing, not the sound.
        Assert.Equal(["No audio mixer group named UI found on Partial"], rig.Messages);
        Assert.Null(rig.Playing[0].audioSource.OutputAudioMixerGroup);
        Assert.True(rig.Playing[0].audioSource.IsPlaying);
        Assert.Equal("Master/effects", rig.Playing[1].audioSource.OutputAudioMixerGroup?.Path);
    }

    [Fact]
    public void Stopping_a_clip_stops_it_in_its_own_group_by_its_exact_name()
    {
        var effect = _rig.Container.InstantiateComponent<SoundEffectBehaviour>(new GameObject(_rig.Runtime, "Button"));
        effect.soundEffect = _rig.ClipOf(AudioRig.Splash);
        effect.audioGroup = AudioGroup.Effects;
        effect.Play();
        // Restart replaces the sound that Play began rather than adding another: of the two Splash
        // entries below, one is this component's and the other is the UI one.
        effect.Restart();
        _rig.Manager.PlayClip(_rig.ClipOf(AudioRig.Splash), AudioGroup.UI, false, false, 0f, false);
        _rig.Manager.PlayClip(AudioRig.Coin, false, false, 0f, false);
        Assert.Equal(["Splash", "Splash", "Coin"], _rig.Playing.Select(s => s.ClipName));

        // The name in lower case matches nothing, so all three sounds go on.
        _rig.Manager.StopClip(AudioRig.Splash with { ClipName = "splash" });
        Assert.Equal(3, _rig.Playing.Count);
        // Stops only the Splash of the component's own group; the same clip in the UI group stays.
        effect.Stop();
        Assert.Equal([(AudioGroup.UI, "Splash"), (AudioGroup.Effects, "Coin")], _rig.Playing.Select(s => (s.TargetGroup, s.ClipName)));

        _rig.Manager.StopClip(AudioRig.Coin);
        _rig.Manager.StopPlayingAll();
        Assert.Empty(_rig.Playing);
    }

    [Fact]
    public void Released_sources_are_reused_with_fresh_settings()
    {
        _rig.Manager.PlayClip(AudioRig.Splash, false, true, 0f, false);
        var first = _rig.Playing[0];
        _rig.Manager.StopPlayingGroup(AudioGroup.Effects, false);
        _rig.Run(0.25f);
        // Stopped in the middle of its fade: the fade must not reach into the next sound.
        first.Stop();

        _rig.Manager.PlayClip(AudioRig.Click, false, false, 0f, false);
        // Longer than what was left of the old fade, which would have lowered the new sound or
        // released its source if it were still running.
        _rig.Run(1f);

        // The same object came back from the pool, now with the group, name and full gain of the
        // new sound.
        Assert.Same(first, Assert.Single(_rig.Playing));
        Assert.Equal((AudioGroup.UI, "Click", false, 0.5f), (first.TargetGroup, first.ClipName, first.audioSource.Loop, Volume(first)));
        Assert.True(first.audioSource.IsPlaying);
    }

    [Fact]
    public void Frames_of_fades_and_playing_sounds_allocate_nothing()
    {
        _rig.Manager.StartPlayingBackgroundMusic(AudioRig.Calm);
        _rig.Manager.PlayClip(AudioRig.Splash, false, false, 0f, false);
        // Lets both sounds get going before the measurement, so that the work of starting them is
        // not counted.
        _rig.Run(0.5f);

        // Called before the counter is read, because only the frames are held to zero allocation,
        // not the call that starts the fade.
        _rig.Manager.StopPlayingGroup(AudioGroup.Effects, false);

        // The music fades in while the effect fades out and goes back to its pool.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // One second covers the whole half-second fade and the return to the pool. The counter
        // belongs to the current thread, so the frames must run on the test's own thread to be
        // measured.
        _rig.Run(1f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Single(_rig.Playing);
    }
}
