/*
 * Checks the mixer's group tree, its exposed volume parameters and the conversion from decibels to
 * linear gain. The first two tests share the tree built by Mixer, in which Coins sits below
 * Effects, so that inherited volume and path matching can be seen on a nested group.
 */
using Driftholm.Platform.Audio;

namespace Driftholm.Platform.Tests.Audio;

public class AudioMixerTests
{
    private static (AudioMixer Mixer, AudioMixerGroup Music, AudioMixerGroup Effects, AudioMixerGroup Coins) Mixer()
    {
        var mixer = new AudioMixer("Main");
        var music = mixer.AddGroup("Music");
        var effects = mixer.AddGroup("Effects");
        var coins = mixer.AddGroup("Coins", effects);
        // Added after the child of Effects, yet listed after it: matches come in tree order.
        mixer.AddGroup("Voice");
        mixer.ExposeParameter("Music_Volume", music);
        mixer.ExposeParameter("Effects_Volume", effects);
        return (mixer, music, effects, coins);
    }

    /// <summary>
    /// Paths start at the root and match whole segments, so "Master/Eff" and "Music" find nothing.
    /// </summary>
    [Theory]
    [InlineData("Master", "Master Master/Music Master/Effects Master/Effects/Coins Master/Voice")]
    [InlineData("Master/Effects", "Master/Effects Master/Effects/Coins")]
    [InlineData("Master/Eff", "")]
    [InlineData("Music", "")]
    public void Groups_match_a_path_and_everything_below_it(string path, string expected)
    {
        var (mixer, _, _, _) = Mixer();

        var found = mixer.FindMatchingGroups(path);

        Assert.Equal(expected, string.Join(" ", found.Select(g => g.Path)));
        // Asking again for the same path must return the same list object, not an equal copy.
        Assert.Same(found, mixer.FindMatchingGroups(path));
    }

    [Fact]
    public void Exposed_parameters_set_their_group_in_decibels_and_unknown_names_are_refused()
    {
        var (mixer, music, effects, coins) = Mixer();

        // Gain is 10^(dB/20), so -6.0206 dB gives 0.5. Coins has no change of its own and takes
        // the 0.5 from its parent Effects.
        Assert.True(mixer.SetFloat("Effects_Volume", -6.0206f));
        Assert.True(mixer.GetFloat("Effects_Volume", out var decibels));

        Assert.Equal(-6.0206f, decibels);
        Assert.Equal(0.5f, effects.Gain, 4);
        Assert.Equal(0.5f, coins.Gain, 4);
        Assert.Equal(1f, music.Gain);
        // Parameter names are case-sensitive.
        Assert.False(mixer.SetFloat("effects_volume", 0f));
        Assert.False(mixer.GetFloat("Nothing", out var missing));
        Assert.Equal(0f, missing);
        Assert.Throws<ArgumentException>(() => mixer.ExposeParameter("Music_Volume", effects));
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Stray", new AudioMixer("Other").Master));
    }

    /// <summary>
    /// NaN also counts as silence, which keeps it out of the gain.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Decibels_become_linear_gain_and_negative_infinity_is_silence(float decibels, float gain)
    {
        Assert.Equal(gain, AudioMixerGroup.DecibelsToGain(decibels), 4);
    }
}
