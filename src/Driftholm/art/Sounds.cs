using AudioLibraryData;
using Core.Managers.Audio;
using Core.Managers.Audio.Library;
using Driftholm.Platform;
using Driftholm.Platform.Audio;
using Driftholm.Platform.Devices;

namespace Driftholm.Art;

/// <summary>The game's sounds, synthesized at start-up, and the mixer they play through.</summary>
public static class Sounds
{
    public const string MixerName = "AudioMixer";

    public static AudioClip RelaxingPianoMusic() => Clip(Background.RelaxingPianoMusic, PianoLoop.Render());

    /// <summary>Every clip, by group, under the names the <c>AudioLibraryData</c> constants give.</summary>
    public static AudioLibrary CreateLibrary(Log log)
    {
        // Start-up waits for these: the effects are synthesized beside the music rather than after it.
        var effects = Task.Run(() => (Effects: new[]
        {
            Clip(Effects.CoinClink, EffectSounds.CoinClink()),
            Clip(Effects.PurchaseChime, EffectSounds.PurchaseChime()),
            Clip(Effects.UpgradeSparkle, EffectSounds.UpgradeSparkle()),
            Clip(Effects.LevelUpFanfare, EffectSounds.LevelUpFanfare()),
            Clip(Effects.FishingSplash, EffectSounds.FishingSplash()),
            Clip(Effects.FishingReel, EffectSounds.FishingReel()),
        }, Interface: new[] { Clip(UI.ButtonClick, EffectSounds.ButtonClick()), Clip(UI.SoftPop, EffectSounds.SoftPop()) }));
        var music = RelaxingPianoMusic();
        var (effectClips, interfaceClips) = effects.GetAwaiter().GetResult();
        var library = new AudioLibrary(log);
        library.AudioClipEntries.Add(new AudioClipEntry { TargetGroup = AudioGroup.Background, AudioClips = { music } });
        library.AudioClipEntries.Add(new AudioClipEntry { TargetGroup = AudioGroup.Effects, AudioClips = [.. effectClips] });
        library.AudioClipEntries.Add(new AudioClipEntry { TargetGroup = AudioGroup.UI, AudioClips = [.. interfaceClips] });
        return library;
    }

    /// <summary>"Master" with a group per <see cref="AudioGroup"/>, each volume exposed in decibels.</summary>
    public static AudioMixer CreateMixer()
    {
        var mixer = new AudioMixer(MixerName);
        foreach (var group in Enum.GetValues<AudioGroup>())
        {
            mixer.ExposeParameter(AudioMixerExtensions.GroupToPropertyName(group), mixer.AddGroup(group.ToString()));
        }
        return mixer;
    }

    private static AudioClip Clip(AudioClipInfo info, float[] samples) => new(info.ClipName, Synth.SampleRate, samples);
}
