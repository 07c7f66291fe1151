using System.Numerics;
using System.Runtime.InteropServices;

namespace Driftholm.Art;

/// <summary>
/// Building blocks of the game's sounds: decaying sine partials, sweeps and noise added into a mono buffer.
/// Partials run on a two-term recurrence, so a sample costs a few multiplications and no sine.
/// </summary>
internal static class Synth
{
    public const int SampleRate = 22050;

    private const double Nyquist = SampleRate / 2.0;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double MidiToFrequency(int note) => 440.0 * Math.Pow(2.0, (note - 69) / 12.0);

    /// <summary>One decaying sine of a tone: frequency in hertz, starting amplitude, decay per second, starting phase.</summary>
    public readonly record struct Partial(double Frequency, double Amplitude, double Decay, double Phase = 0.0);

    /// <summary>
    /// Adds a sine that starts at <paramref name="amplitude"/> and decays exponentially, with a smooth attack and
    /// a linear release over its last samples.
    /// </summary>
    public static void AddPartial(float[] buffer, int start, int length, double frequency, double amplitude, double decayPerSecond,
        int attack, int release, double phase = 0.0)
    {
        ReadOnlySpan<Partial> one = [new Partial(frequency, amplitude, decayPerSecond, phase)];
        AddTone(buffer, start, length, one, attack, release, wrap: false);
    }

    /// <summary>
    /// Adds the partials of one tone under a shared envelope: a smooth attack and a linear release over its last
    /// samples. With <paramref name="wrap"/> the part past the end of the buffer continues from its start, which
    /// keeps a loop seamless; without it, that part is dropped.
    /// </summary>
    public static void AddTone(float[] buffer, int start, int length, ReadOnlySpan<Partial> partials, int attack, int release, bool wrap)
    {
        var n = buffer.Length;
        if (wrap)
        {
            start %= n;
            if (start < 0) start += n;
            length = Math.Min(length, n);
        }
        else
        {
            length = Math.Min(length, n - start);
        }
        if (length <= 0) return;
        attack = Math.Min(attack, length);
        release = Math.Min(release, length - attack);

        // A decaying sine obeys y[i] = a*y[i-1] - b*y[i-2]: two multiplications a sample, for several partials at once.
        var lanes = Vector<double>.Count;
        var vectors = (partials.Length + lanes - 1) / lanes;
        Span<double> values = stackalloc double[4 * vectors * lanes];
        values.Clear();
        var laneIndex = 0;
        foreach (var partial in partials)
        {
            if (partial.Frequency <= 0.0 || partial.Frequency >= Nyquist * 0.95 || partial.Amplitude == 0.0) continue;
            var w = 2.0 * Math.PI * partial.Frequency / SampleRate;
            var r = Math.Exp(-partial.Decay / SampleRate);
            var v = laneIndex / lanes * 4 * lanes + laneIndex % lanes;
            values[v] = 2.0 * r * Math.Cos(w);
            values[v + lanes] = r * r;
            values[v + 2 * lanes] = partial.Amplitude / r * Math.Sin(partial.Phase - w);
            values[v + 3 * lanes] = partial.Amplitude / (r * r) * Math.Sin(partial.Phase - 2.0 * w);
            laneIndex++;
        }
        if (laneIndex == 0) return;
        // Each group of lanes holds a, b, y[i-1] and y[i-2]; lanes of missing partials stay zero.
        var state = MemoryMarshal.Cast<double, Vector<double>>(values)[..(4 * ((laneIndex + lanes - 1) / lanes))];
        // Two groups at a time stay in registers; the envelope is shared, so passes simply add up.
        Span<Vector<double>> registers = stackalloc Vector<double>[8];
        for (var group = 0; group < state.Length; group += 8)
        {
            registers.Clear();
            state[group..Math.Min(state.Length, group + 8)].CopyTo(registers);
            AddPass(buffer, start, length, attack, release, registers);
        }
    }

    private static void AddPass(float[] buffer, int start, int length, int attack, int release, ReadOnlySpan<Vector<double>> v)
    {
        var (a0, b0, p0, q0) = (v[0], v[1], v[2], v[3]);
        var (a1, b1, p1, q1) = (v[4], v[5], v[6], v[7]);
        var n = buffer.Length;
        var index = start;
        for (var i = 0; i < length; i++)
        {
            var y0 = a0 * p0 - b0 * q0;
            var y1 = a1 * p1 - b1 * q1;
            (q0, p0, q1, p1) = (p0, y0, p1, y1);
            buffer[index] += (float)Shape(Vector.Sum(y0 + y1), i, length, attack, release);
            if (++index == n) index = 0;
        }
    }

    /// <summary>
    /// Adds the first <paramref name="length"/> samples of <paramref name="source"/> at <paramref name="gain"/>, let go
    /// with a linear release over the last <paramref name="release"/> of them; past the end of the buffer it goes
    /// on from the start, so that a loop has no seam.
    /// </summary>
    public static void Mix(float[] buffer, int start, float[] source, int length, double gain, int release)
    {
        var n = buffer.Length;
        length = Math.Min(Math.Min(length, source.Length), n);
        release = Math.Min(release, length);
        var index = start % n;
        var steady = length - release;
        var level = (float)gain;
        for (var i = 0; i < steady; i++)
        {
            buffer[index] += level * source[i];
            if (++index == n) index = 0;
        }
        for (var i = steady; i < length; i++)
        {
            buffer[index] += level * source[i] * (length - i) / release;
            if (++index == n) index = 0;
        }
    }

    /// <summary>Adds a sine whose pitch glides exponentially from <paramref name="from"/> to <paramref name="to"/> over its length.</summary>
    public static void AddSweep(float[] buffer, int start, int length, double from, double to, double amplitude, double decayPerSecond, int attack, int release)
    {
        length = Math.Min(length, buffer.Length - start);
        if (length <= 0) return;
        attack = Math.Min(attack, length);
        release = Math.Min(release, length - attack);
        var ratio = Math.Pow(to / from, 1.0 / length);
        var frequency = from;
        var phase = 0.0;
        var envelope = amplitude;
        var fall = Math.Exp(-decayPerSecond / SampleRate);
        for (var i = 0; i < length; i++)
        {
            var gain = Shape(envelope, i, length, attack, release);
            buffer[start + i] += (float)(gain * Math.Sin(phase));
            phase += 2.0 * Math.PI * frequency / SampleRate;
            frequency *= ratio;
            envelope *= fall;
        }
    }

    /// <summary>
    /// Adds white noise through a one-pole low-pass whose cut-off glides from <paramref name="brightFrom"/> to
    /// <paramref name="brightTo"/> (0 dark to 1 open), decaying like a partial.
    /// </summary>
    public static void AddNoise(float[] buffer, int start, int length, double amplitude, double decayPerSecond, int attack, int release,
        double brightFrom, double brightTo, ref uint seed)
    {
        length = Math.Min(length, buffer.Length - start);
        if (length <= 0) return;
        attack = Math.Min(attack, length);
        release = Math.Min(release, length - attack);
        var envelope = amplitude;
        var fall = Math.Exp(-decayPerSecond / SampleRate);
        var filtered = 0.0;
        for (var i = 0; i < length; i++)
        {
            var openness = brightFrom + (brightTo - brightFrom) * i / length;
            filtered += openness * (NextNoise(ref seed) - filtered);
            buffer[start + i] += (float)(Shape(envelope, i, length, attack, release) * filtered);
            envelope *= fall;
        }
    }

    /// <summary>Scales the buffer so that its loudest sample has magnitude <paramref name="peak"/>.</summary>
    public static void Normalize(float[] buffer, float peak)
    {
        var loudest = 0f;
        for (var i = 0; i < buffer.Length; i++) loudest = MathF.Max(loudest, MathF.Abs(buffer[i]));
        if (loudest <= 0f) return;
        var scale = peak / loudest;
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= scale;
    }

    /// <summary>Uniform in [-1, 1], from a xorshift generator, so that every run makes the same sound.</summary>
    public static double NextNoise(ref uint seed)
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return seed / (double)uint.MaxValue * 2.0 - 1.0;
    }

    private static double Shape(double envelope, int i, int length, int attack, int release)
    {
        if (i < attack) return envelope * (0.5 - 0.5 * Math.Cos(Math.PI * i / attack));
        if (i >= length - release) return envelope * (length - i) / release;
        return envelope;
    }
}
