/*
 * Synthesizes the effect and interface sounds as mono sample arrays, which Sounds.CreateLibrary
 * wraps into clips. Each recipe allocates a silent buffer, lets the Synth helpers add partials,
 * sweeps and noise on top of one another, and scales the sum at the end. Amplitudes therefore set
 * only the balance within a sound, while the final peak sets its loudness. Buffers and noise seeds
 * are local and the bell table is only read, so the recipes can run on a task beside the music.
 */
namespace Driftholm.Art;

/// <summary>The short sounds of the interface and the town, each a few partials and a little noise.</summary>
internal static class EffectSounds
{
    /// <summary>
    /// The reference level: each sound is normalised to this or to a fraction of it, so changing it
    /// moves them all together.
    /// </summary>
    private const float Peak = 0.8f;

    // Strike tones of a small bell, relative to its fundamental.
    private static readonly (double Ratio, double Amplitude, double Decay)[] Bell =
        [(1.0, 0.6, 3.5), (2.0, 0.3, 5.0), (2.76, 0.25, 7.0), (5.4, 0.12, 11.0), (8.93, 0.06, 16.0)];

    public static float[] ButtonClick()
    {
        var samples = new float[Synth.Samples(0.05)];
        // A fixed seed gives the same noise on every run. It must not be zero, because the
        // xorshift generator would stay at zero and return a constant -1.
        var seed = 0x1234u;
        Synth.AddPartial(samples, 0, samples.Length, 1900, 0.6, 90, Synth.Samples(0.0005), Synth.Samples(0.005));
        Synth.AddPartial(samples, 0, samples.Length, 3200, 0.25, 160, Synth.Samples(0.0005), Synth.Samples(0.005));
        Synth.AddNoise(samples, 0, Synth.Samples(0.01), 0.25, 600, Synth.Samples(0.0005), Synth.Samples(0.003), 0.9, 0.5, ref seed);
        // The quieter target, 0.8 x 0.8 = 0.64, keeps the click below the coin and purchase
        // sounds.
        return Finish(samples, Peak * 0.8f);
    }

    public static float[] SoftPop()
    {
        var samples = new float[Synth.Samples(0.12)];
        Synth.AddSweep(samples, 0, samples.Length, 380, 950, 0.7, 35, Synth.Samples(0.002), Synth.Samples(0.02));
        // Both sweeps rise by a factor of 2.5 over the same length, so this one stays exactly an
        // octave above the first throughout.
        Synth.AddSweep(samples, 0, samples.Length, 760, 1900, 0.12, 60, Synth.Samples(0.002), Synth.Samples(0.02));
        return Finish(samples, Peak * 0.7f);
    }

    public static float[] CoinClink()
    {
        var samples = new float[Synth.Samples(0.45)];
        var seed = 0xC01Du;
        Clink(samples, 0.0, 1.0, 1.0, ref seed);
        // The second coin lands 70 ms later, 6 percent higher and softer. Passing the seed by
        // reference continues the noise sequence, so its contact click is not a copy of the first.
        Clink(samples, 0.07, 1.06, 0.7, ref seed);
        return Finish(samples, Peak);
    }

    public static float[] PurchaseChime()
    {
        var samples = new float[Synth.Samples(0.9)];
        var seed = 0xCA5Bu;
        // The drawer's rattle, then two bell strikes.
        Synth.AddNoise(samples, 0, Synth.Samples(0.07), 0.35, 30, Synth.Samples(0.002), Synth.Samples(0.02), 0.5, 0.2, ref seed);
        Strike(samples, 0.05, Synth.MidiToFrequency(83), 0.8);
        // Key 88 is about 1319 Hz, a fourth above key 83 at about 988 Hz. The first strike is
        // still ringing when this one enters.
        Strike(samples, 0.16, Synth.MidiToFrequency(88), 1.0);
        return Finish(samples, Peak);
    }

    public static float[] UpgradeSparkle()
    {
        var samples = new float[Synth.Samples(0.8)];
        int[] climb = [84, 88, 91, 96, 100];
        for (var i = 0; i < climb.Length; i++)
        {
            var start = Synth.Samples(0.06 * i);
            var frequency = Synth.MidiToFrequency(climb[i]);
            // Notes start 60 ms apart and each lasts to the end of the buffer, so they pile up
            // into a C major chord.
            var length = samples.Length - start;
            Synth.AddPartial(samples, start, length, frequency, 0.35, 8, Synth.Samples(0.002), Synth.Samples(0.05));
            Synth.AddPartial(samples, start, length, frequency * 2.0, 0.12, 14, Synth.Samples(0.002), Synth.Samples(0.05));
            Synth.AddPartial(samples, start, length, frequency * 3.0, 0.05, 20, Synth.Samples(0.002), Synth.Samples(0.05));
        }
        // Faint glints after the climb.
        (double At, double Frequency)[] glints = [(0.2, 5600), (0.29, 6900), (0.37, 6200), (0.46, 7600), (0.55, 6600)];
        foreach (var (at, frequency) in glints)
        {
            var start = Synth.Samples(at);
            // The first glint, at 0.2 s, comes in before the last climbing note at 0.24 s. The
            // last one ends at 0.67 s, inside the 0.8 s buffer.
            Synth.AddPartial(samples, start, Synth.Samples(0.12), frequency, 0.08, 30, Synth.Samples(0.001), Synth.Samples(0.03));
        }
        return Finish(samples, Peak * 0.85f);
    }

    public static float[] LevelUpFanfare()
    {
        var samples = new float[Synth.Samples(1.3)];
        // Three quick steps up the C major triad to a held top C over the chord.
        Horn(samples, 72, 0.0, 0.15, 0.8);
        // Steps start 0.14 s apart but last 0.15 s, so each new note begins under the release of
        // the one before.
        Horn(samples, 76, 0.14, 0.15, 0.8);
        Horn(samples, 79, 0.28, 0.15, 0.8);
        // The held notes end at 0.42 + 0.85 = 1.27 s, just inside the 1.3 s buffer; a longer hold
        // would be cut short before its release finished.
        Horn(samples, 84, 0.42, 0.85, 1.0);
        Horn(samples, 76, 0.42, 0.85, 0.45);
        Horn(samples, 79, 0.42, 0.85, 0.45);
        return Finish(samples, Peak);
    }

    public static float[] FishingSplash()
    {
        var samples = new float[Synth.Samples(0.7)];
        var seed = 0x5B1Au;
        // The low-pass closes from 0.6 to 0.05 over the sound, so the splash starts bright and
        // ends as a dull wash.
        Synth.AddNoise(samples, 0, samples.Length, 0.9, 7, Synth.Samples(0.008), Synth.Samples(0.1), 0.6, 0.05, ref seed);
        Synth.AddSweep(samples, 0, Synth.Samples(0.3), 220, 90, 0.4, 12, Synth.Samples(0.004), Synth.Samples(0.05));
        // Droplets falling back: small bubbles that rise in pitch.
        (double At, double Frequency)[] drops = [(0.15, 1200), (0.23, 1900), (0.31, 1500), (0.4, 2600), (0.48, 1700)];
        foreach (var (at, frequency) in drops)
        {
            Synth.AddSweep(samples, Synth.Samples(at), Synth.Samples(0.05), frequency, frequency * 1.6, 0.12, 40, Synth.Samples(0.002), Synth.Samples(0.015));
        }
        return Finish(samples, Peak);
    }

    /// <summary>One second of ratchet clicks at an even pace, so that it can loop while the line is reeled in.</summary>
    public static float[] FishingReel()
    {
        const int clicks = 24;
        var samples = new float[Synth.SampleRate];
        var seed = 0x4EE1u;
        for (var i = 0; i < clicks; i++)
        {
            // Multiplying before dividing spreads the rounding, so clicks fall 918 or 919 samples
            // apart with no drift. The last starts at 21131 and needs 265 samples, which leaves
            // silence before the loop point.
            var start = samples.Length * i / clicks;
            // Strong and weak clicks alternate. The even count of 24 keeps that pattern across the
            // loop, where weak click 23 is followed by strong click 0.
            var strength = i % 2 == 0 ? 1.0 : 0.8;
            Synth.AddNoise(samples, start, Synth.Samples(0.012), 0.5 * strength, 900, Synth.Samples(0.0003), Synth.Samples(0.004), 0.8, 0.4, ref seed);
            Synth.AddPartial(samples, start, Synth.Samples(0.012), 2400, 0.3 * strength, 250, Synth.Samples(0.0003), Synth.Samples(0.004));
        }
        // Finish is not used here: the buffer already ends in silence, so the loop needs no
        // closing fade.
        Synth.Normalize(samples, Peak * 0.6f);
        return samples;
    }

    /// <summary>
    /// Adds one coin hit: four partials at unrelated ratios, the higher ones dying sooner, and a 4
    /// ms burst of noise for the contact. Pitch scales the partials but not the noise.
    /// </summary>
    private static void Clink(float[] samples, double at, double pitch, double strength, ref uint seed)
    {
        var start = Synth.Samples(at);
        var length = samples.Length - start;
        var attack = Synth.Samples(0.0005);
        var release = Synth.Samples(0.03);
        Synth.AddPartial(samples, start, length, 2960 * pitch, 0.5 * strength, 9, attack, release);
        Synth.AddPartial(samples, start, length, 4230 * pitch, 0.3 * strength, 12, attack, release);
        Synth.AddPartial(samples, start, length, 6410 * pitch, 0.2 * strength, 18, attack, release);
        Synth.AddPartial(samples, start, length, 7720 * pitch, 0.12 * strength, 25, attack, release);
        Synth.AddNoise(samples, start, Synth.Samples(0.004), 0.3 * strength, 500, attack, Synth.Samples(0.002), 1.0, 0.8, ref seed);
    }

    /// <summary>
    /// Adds one bell strike that rings to the end of the buffer. AddTone skips partials at or above
    /// 95 percent of Nyquist, about 10474 Hz: for key 88 the top ratio, 8.93, would be some 11774
    /// Hz and drops out, while for key 83 it stays.
    /// </summary>
    private static void Strike(float[] samples, double at, double frequency, double strength)
    {
        var start = Synth.Samples(at);
        var length = samples.Length - start;
        foreach (var (ratio, amplitude, decay) in Bell)
        {
            Synth.AddPartial(samples, start, length, frequency * ratio, amplitude * strength, decay, Synth.Samples(0.001), Synth.Samples(0.05));
        }
    }

    private static void Horn(float[] samples, int midi, double at, double seconds, double strength)
    {
        var frequency = Synth.MidiToFrequency(midi);
        var start = Synth.Samples(at);
        var length = Synth.Samples(seconds);
        // A bright, brassy spectrum: every harmonic at one over its number.
        for (var harmonic = 1; harmonic <= 8; harmonic++)
        {
            // Upper harmonics also fade faster, from 1.9 per second for the first to 4.7 for the
            // eighth, so a held note mellows. The phase offsets keep the harmonics from starting
            // in step.
            Synth.AddPartial(samples, start, length, frequency * harmonic, strength / harmonic, 1.5 + 0.4 * harmonic, Synth.Samples(0.015), Synth.Samples(0.06), phase: 0.5 * harmonic);
        }
    }

    /// <summary>Normalises a one-off sound and fades its last few milliseconds, so that it never ends on a step.</summary>
    private static float[] Finish(float[] samples, float peak)
    {
        Synth.Normalize(samples, peak);
        var fade = Math.Min(samples.Length, Synth.Samples(0.005));
        // Walks back from the end: the last sample is multiplied by 0 and the 110th from the end
        // by 109/110. The Math.Min above keeps the index valid for buffers shorter than the fade.
        // It runs after normalising, so a peak inside these samples would end up below the target.
        for (var i = 0; i < fade; i++) samples[samples.Length - 1 - i] *= (float)i / fade;
        return samples;
    }
}
