/*
 * Covers the way from a clip to its constant and back: looking clips up by group and name, turning
 * clip names into constant names, and comparing the generated constants with the library the game
 * builds. It also checks how volume settings and audio groups translate into mixer decibels,
 * parameters and groups.
 */
using System.Reflection;
using Core.Managers.Audio;
using Core.Managers.Audio.Library;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Audio;
using Driftholm.Platform.Devices;

namespace Driftholm.Tests.Core.Audio;

public class AudioLibraryTests
{
    /// <summary>
    /// Names are case-sensitive, and a group with an entry but no such clip gives null silently.
    /// Only a group without any entry, here UI, logs an error.
    /// </summary>
    [Theory]
    [InlineData(AudioGroup.Effects, "Coin", "Coin", null)]
    [InlineData(AudioGroup.Effects, "coin", null, null)]
    [InlineData(AudioGroup.Effects, "Bell", null, null)]
    [InlineData(AudioGroup.Background, "Coin", null, null)]
    [InlineData(AudioGroup.UI, "Coin", null, "Couldn't find AudioClipEntry for group: UI")]
    public void Clips_are_found_by_group_and_exact_name(AudioGroup group, string name, string? found, string? error)
    {
        var log = new CaptureLogSink();
        var library = new AudioLibrary(new Log(log))
        {
            AudioClipEntries =
            {
                new AudioClipEntry { TargetGroup = AudioGroup.Effects, AudioClips = { new AudioClip("Coin", 100, new float[10]) } },
                new AudioClipEntry { TargetGroup = AudioGroup.Background },
            },
        };

        var clip = library.GetAudioClip(new AudioClipInfo { TargetGroup = group, ClipName = name });

        Assert.Equal(found, clip?.Name);
        // A null error stands for an empty log, so an unexpected message fails the case too.
        Assert.Equal(error is null ? [] : [(LogLevel.Error, error)], log.Entries.Select(e => (e.Level, e.Message)));
    }

    /// <summary>
    /// Words break at separators and at case changes, and a run of capitals gives its last letter
    /// to the next word: HTTPServer becomes Http and Server. A letter after a digit is raised, so
    /// 2x becomes 2X.
    /// </summary>
    [Theory]
    [InlineData("Relaxing-Piano-Music", "RelaxingPianoMusic")]
    [InlineData("level up fanfare", "LevelUpFanfare")]
    [InlineData("UI_CLICK", "UiClick")]
    [InlineData("HTTPServer_ERROR", "HttpServerError")]
    [InlineData("coin clink 2x", "CoinClink2X")]
    [InlineData("reel_v2b", "ReelV2B")]
    public void Clip_names_become_constant_names(string clipName, string constant)
    {
        Assert.Equal(constant, AudioLibraryClassGenerator.ToPascalCase(clipName));
    }

    [Fact]
    public void The_constants_name_every_clip_of_the_game_library_and_nothing_else()
    {
        var library = Sounds.CreateLibrary(new Log());
        // AudioLibraryData is a namespace with one class per group. Reflection gathers the public
        // static fields of those classes, so new constants are covered without a change here.
        var constants = typeof(AudioLibraryData.Background).Assembly.GetTypes()
            .Where(t => t.Namespace == nameof(AudioLibraryData))
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (Class: t.Name, Field: f.Name, Info: (AudioClipInfo)f.GetValue(null)!)))
            .ToList();

        var clips = library.AudioClipEntries.SelectMany(e => e.AudioClips.Select(c => (Class: e.TargetGroup.ToString(), Field: AudioLibraryClassGenerator.ToPascalCase(c.Name))));

        // Sorted on both sides because neither reflection nor the library promises a matching
        // order. A clip without a constant fails, as does a constant without a clip.
        Assert.Equal(clips.OrderBy(c => c.Field), constants.Select(c => (c.Class, c.Field)).OrderBy(c => c.Field));
        // Single throws on two clips of the same name in a group, where a lookup by name could
        // reach only one of them.
        Assert.All(constants, c => Assert.Same(library.GetAudioClip(c.Info), library.AudioClipEntries.Single(e => e.TargetGroup == c.Info.TargetGroup).AudioClips.Single(x => x.Name == c.Info.ClipName)));
        Assert.Equal(new AudioClipInfo { TargetGroup = AudioGroup.Background, ClipName = "Relaxing-Piano-Music" }, AudioLibraryData.Background.RelaxingPianoMusic);
    }

    /// <summary>
    /// The rule is 20 times the base-10 logarithm: 0.5 gives -6.0206 and 0.1 gives -20. Zero gives
    /// negative infinity, which is silence, and not an error.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0f, float.NegativeInfinity)]
    public void Linear_settings_become_decibels(float value, float decibels)
    {
        Assert.Equal(decibels, AudioMixerExtensions.ValueToVolume(value), 3);
    }

    [Fact]
    public void Groups_map_to_their_parameters_and_their_mixer_groups_by_name_ignoring_case()
    {
        var mixer = new AudioMixer("Main");
        var ui = mixer.AddGroup("ui");

        Assert.Equal(["Background_Volume", "Effects_Volume", "UI_Volume"], Enum.GetValues<AudioGroup>().Select(AudioMixerExtensions.GroupToPropertyName));
        // 3 lies just past the three defined groups, so it reaches the branch for unknown values.
        Assert.Equal("audioGroup", Assert.Throws<ArgumentOutOfRangeException>(() => AudioMixerExtensions.GroupToPropertyName((AudioGroup)3)).ParamName);
        Assert.Same(ui, mixer.FindMatchingMixerGroup(AudioGroup.UI, new Log()));
    }
}
