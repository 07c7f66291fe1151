/*
 * Checks the generated sounds and the mixer by measuring them rather than by listening. Measure
 * reduces a clip's samples to peak, RMS and largest step, and the tests hold those figures against
 * limits for loudness, length and a smooth loop. The music loop has a test of its own, while the
 * short sounds share one theory that is fed by name.
 */
using Core.Managers.Audio;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Devices;

namespace Driftholm.Tests.Core.Audio;

public class SoundsTests
{
    /// <summary>
    /// Lazy creates the library once, and the name list and the theory's cases share it. Background
    /// clips are left out because the short-sound limits, such as 2 s at most, do not fit a music
    /// loop.
    /// </summary>
    private static readonly Lazy<AudioClip[]> ShortSounds = new(() => Sounds.CreateLibrary(new Log()).AudioClipEntries
        .Where(e => e.TargetGroup != AudioGroup.Background)
        .SelectMany(e => e.AudioClips)
        .ToArray());

    public static TheoryData<string> ShortSoundNames() => new(ShortSounds.Value.Select(c => c.Name));

    /// <summary>
    /// For 0, 0.5, -0.5 the peak is 0.5, the RMS is the root of 0.5 / 3, about 0.41, and the
    /// largest step is 1. An empty span gives an RMS of NaN, so callers pass at least one sample.
    /// </summary>
    private static (float Peak, float Rms, float LargestStep) Measure(ReadOnlySpan<float> samples)
    {
        var (peak, sum, step) = (0f, 0.0, 0f);
        for (var i = 0; i < samples.Length; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(samples[i]));
            sum += samples[i] * samples[i];
            if (i > 0) step = MathF.Max(step, MathF.Abs(samples[i] - samples[i - 1]));
        }
        return (peak, (float)Math.Sqrt(sum / samples.Length), step);
    }

    [Fact]
    public void The_piano_loop_lasts_thirty_seconds_is_quiet_but_heard_and_joins_its_end_to_its_start()
    {
        var music = Sounds.RelaxingPianoMusic();
        var samples = music.Samples.Span;
        var (peak, rms, largestStep) = Measure(samples);

        Assert.Equal("Relaxing-Piano-Music", music.Name);
        Assert.Contains(music.SampleRate, new[] { 22050, 44100 });
        Assert.True(music.Length >= 30f, $"{music.Length} s");
        Assert.InRange(peak, 0.2f, 0.5f);
        Assert.True(rms > 0.02f, $"RMS {rms}");
        // Where the loop comes round, the wave goes on as smoothly as anywhere inside it, and nothing fades out
        // before it: the end is as loud as the end of the same chord four bars earlier.
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= largestStep * 0.5f, $"seam {samples[0] - samples[^1]}, largest step {largestStep}");
        var tenth = music.SampleRate / 10;
        var halfway = samples.Length / 2;
        var (_, end, _) = Measure(samples[^tenth..]);
        // The window is a tenth of a second, 2205 samples at 22050 Hz, taken just before the
        // midpoint and just before the end. A fade-out would pull the ratio of the two below 0.6.
        var (_, earlier, _) = Measure(samples[(halfway - tenth)..halfway]);
        Assert.InRange(end / earlier, 0.6f, 1.6f);
    }

    [Theory]
    [MemberData(nameof(ShortSoundNames))]
    public void Every_short_sound_is_audible_below_full_scale_and_ends_in_silence(string name)
    {
        // Single also fails the case when two short sounds share a name.
        var clip = ShortSounds.Value.Single(c => c.Name == name);
        var samples = clip.Samples.Span;
        var (peak, rms, _) = Measure(samples);

        Assert.InRange(peak, 0.1f, 0.95f);
        Assert.True(rms > 0.01f, $"RMS {rms}");
        Assert.True(MathF.Abs(samples[^1]) < 0.01f, $"last sample {samples[^1]}");
        Assert.True(clip.Length is > 0.02f and <= 2f, $"{clip.Length} s");
    }

    [Fact]
    public void The_mixer_has_a_group_per_audio_group_under_master_each_with_its_own_parameter()
    {
        var mixer = Sounds.CreateMixer();
        var log = new Log();

        foreach (var group in Enum.GetValues<AudioGroup>())
        {
            mixer.SetGroupVolume(group, 0.5f);
            Assert.All(Enum.GetValues<AudioGroup>(), other => Assert.Equal(other == group ? 0.5f : 1f, mixer.FindMatchingMixerGroup(other, log)!.Gain, 4));
            // Back to full gain before the next turn, or the check that the other groups stand at
            // 1 would fail.
            mixer.SetGroupVolume(group, 1f);
        }
        Assert.Equal(["Master", "Master/Background", "Master/Effects", "Master/UI"], mixer.FindMatchingGroups("Master").Select(g => g.Path));
    }
}
