/*
 * Checks the timing of AudioSource on a SilentAudioDevice, which moves forward as the attached
 * runtime steps. Source creates a voice whose Ended event adds the clip and the real time to
 * _ended, and Run steps the runtime through a span of seconds. Tests then compare the recorded end
 * times, so both a wrong moment and a repeated or missing end show up.
 */
using Driftholm.Platform.Devices;

namespace Driftholm.Platform.Tests.Devices;

public class AudioTests
{
    private readonly Runtime _runtime = new();
    private readonly SilentAudioDevice _device = new();
    private readonly List<string> _ended = new();

    public AudioTests()
    {
        _device.Attach(_runtime);
    }

    private static AudioClip Clip(float seconds, int rate = 22050) => new("Tone", rate, new float[(int)(seconds * rate)]);

    private AudioSource Source(float seconds)
    {
        var source = _device.CreateSource();
        source.Clip = Clip(seconds);
        source.Ended += s => _ended.Add($"{s.Clip} at {_runtime.Time.RealtimeSinceStartup:0.00}");
        return source;
    }

    private void Run(float seconds, float step = 0.05f)
    {
        // The small margin absorbs float rounding in the sum, which could otherwise add an extra
        // step at the end.
        for (var t = 0f; t < seconds - 1e-4f; t += step) _runtime.Step(step);
    }

    [Theory]
    [InlineData(44100, 44100, 1f)]
    [InlineData(22050, 11025, 0.5f)]
    [InlineData(8000, 0, 0f)]
    public void A_clip_lasts_its_samples_over_its_rate(int rate, int samples, float length)
    {
        // Length is samples divided by rate, for example 11025 / 22050 = 0.5 s; a clip with no
        // samples has length 0.
        var clip = new AudioClip("Blip", rate, new float[samples]);
        Assert.Equal(length, clip.Length, 5);
        Assert.Equal(samples, clip.SampleCount);
    }

    [Fact]
    public void A_one_shot_ends_after_its_length_once_with_its_callback()
    {
        var source = Source(0.5f);
        // A one-shot ignores Loop, so it must still end.
        source.Loop = true;
        source.PlayOneShot();

        Run(0.45f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.45f, source.Time, 3);
        Run(0.1f);

        Assert.False(source.IsPlaying);
        Assert.Equal(["Tone at 0.50"], _ended);
        // Another second shows that the end is raised once and not in each later frame.
        Run(1f);
        Assert.Single(_ended);
    }

    [Fact]
    public void A_delayed_play_waits_then_plays_its_full_length()
    {
        var source = Source(0.3f);
        source.PlayDelayed(0.5f);

        Run(0.5f);
        Assert.True(source.IsPlaying);
        // The delay of 0.5 s is over, but the clip is still at its start; it ends at 0.5 + 0.3 =
        // 0.8 s.
        Assert.Equal(0f, source.Time, 3);
        Assert.Empty(_ended);
        Run(0.35f);

        Assert.Equal(["Tone at 0.80"], _ended);
    }

    [Fact]
    public void A_loop_plays_until_stopped_and_stopping_raises_no_end()
    {
        var source = Source(0.2f);
        source.Loop = true;
        source.Play();

        Run(1.1f);
        Assert.True(source.IsPlaying);
        // 1.1 s is five full rounds of 0.2 s plus 0.1 s. The rounds raise no Ended either, as the
        // empty list at the end shows.
        Assert.Equal(0.1f, source.Time, 3);
        source.Stop();
        Run(0.5f);

        Assert.False(source.IsPlaying);
        Assert.Empty(_ended);
    }

    [Fact]
    public void Clips_keep_real_time_when_the_game_is_slowed_or_paused()
    {
        var source = Source(0.4f);
        // At scale 0 game time stands still, yet the clip must end after 0.4 s of real time.
        _runtime.Time.TimeScale = 0f;
        source.Play();

        Run(0.45f);

        Assert.Equal(["Tone at 0.40"], _ended);
    }

    [Fact]
    public void Replaying_restarts_and_an_end_handler_may_play_again()
    {
        var source = Source(0.2f);
        var plays = 0;
        source.Ended += s =>
        {
            // Play is called while Ended is being raised, so the source must have finished
            // stopping by then, or the new play would be lost.
            if (++plays < 3) s.Play();
        };
        source.Play();
        Run(0.1f);
        // Playing again at 0.1 s starts the clip from the beginning, so it ends at 0.3 s and not
        // at 0.2 s. The handler then replays it twice, giving ends at 0.5 s and 0.7 s.
        source.Play();

        Run(1f);

        Assert.Equal(["Tone at 0.30", "Tone at 0.50", "Tone at 0.70"], _ended);
        Assert.True(_device.IsSilent);
    }
}
