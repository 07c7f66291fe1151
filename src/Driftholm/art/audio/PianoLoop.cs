namespace Driftholm.Art;

/// <summary>
/// "Relaxing-Piano-Music": eight bars of C major at 64 beats a minute (30 s), I-vi-IV-V twice, with a bass note
/// per bar, rolling eighth-note arpeggios and a slow melody. Notes that ring past the end continue at the
/// start, so the loop has no seam.
/// </summary>
internal static class PianoLoop
{
    private const double BeatsPerMinute = 64.0;
    private const int Bars = 8;
    private const double Beat = 60.0 / BeatsPerMinute;
    private const double Bar = 4.0 * Beat;
    private const double PedalRelease = 0.3;
    private const float Peak = 0.45f;

    // Bass roots of C, Am, F and G; each arpeggio climbs from the octave above its root.
    private static readonly int[] Roots = [36, 45, 41, 43];
    private static readonly bool[] Minor = [false, true, false, false];
    private static readonly double[] ArpeggioVelocity = [0.30, 0.21, 0.24, 0.21, 0.26, 0.20, 0.23, 0.19];

    // (note, beats) per bar; the last bar leans on D and B back into the first.
    private static readonly (int Note, double Beats)[][] Melody =
    [
        [(76, 2), (79, 1), (76, 1)],
        [(72, 2), (76, 1), (74, 1)],
        [(72, 1), (69, 1), (72, 2)],
        [(71, 2), (74, 2)],
        [(76, 1), (79, 1), (81, 1), (79, 1)],
        [(76, 2), (72, 2)],
        [(69, 1), (72, 1), (77, 1), (76, 1)],
        [(74, 2), (71, 2)],
    ];

    // Relative strength of the first harmonics; the higher ones also die away faster, as on a piano.
    private static readonly double[] Harmonics = [1.0, 0.45, 0.28, 0.16, 0.09, 0.055, 0.03];

    public static float[] Render()
    {
        var score = Score();
        var samples = new float[Synth.Samples(Bars * Bar)];
        var release = Synth.Samples(0.25);
        score.Sort(static (x, y) => x.Midi.CompareTo(y.Midi));
        var pitches = new List<(int First, int Last, int Longest)>();
        for (var first = 0; first < score.Count;)
        {
            var midi = score[first].Midi;
            var last = first;
            var longest = 0;
            for (; last < score.Count && score[last].Midi == midi; last++) longest = Math.Max(longest, Synth.Samples(score[last].Seconds));
            pitches.Add((first, last, longest));
            first = last;
        }
        // Every note of one pitch sounds the same but for its strength and where it is let go, so each pitch is
        // synthesized once, as long as its longest note, and copied in for every note. The pitches are synthesized
        // side by side (start-up waits for the music) and mixed in in order, so the sum is always the same.
        var rings = new float[pitches.Count][];
        Parallel.For(0, pitches.Count, p =>
        {
            var (first, _, longest) = pitches[p];
            var ring = new float[longest];
            Strike(ring, score[first].Midi, longest);
            rings[p] = ring;
        });
        for (var p = 0; p < pitches.Count; p++)
        {
            for (var i = pitches[p].First; i < pitches[p].Last; i++)
            {
                var note = score[i];
                Synth.Mix(samples, Synth.Samples(note.Start), rings[p], Synth.Samples(note.Seconds), note.Velocity, release);
            }
        }
        Synth.Normalize(samples, Peak);
        return samples;
    }

    /// <summary>Bass, arpeggio and melody of the eight bars.</summary>
    private static List<(int Midi, double Start, double Seconds, double Velocity)> Score()
    {
        var score = new List<(int Midi, double Start, double Seconds, double Velocity)>(128);
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = bar % Roots.Length;
            var root = Roots[chord];
            var third = Minor[chord] ? 3 : 4;
            var barStart = bar * Bar;
            var barEnd = barStart + Bar;

            score.Add((root, barStart, Bar + PedalRelease, 0.42));
            Span<int> arpeggio = [root + 12, root + 19, root + 24, root + 24 + third, root + 31, root + 24 + third, root + 24, root + 19];
            for (var step = 0; step < arpeggio.Length; step++)
            {
                var start = barStart + step * Beat / 2.0;
                // The pedal holds each note to the end of the bar.
                score.Add((arpeggio[step], start, barEnd - start + PedalRelease, ArpeggioVelocity[step]));
            }

            var time = barStart;
            foreach (var (note, beats) in Melody[bar])
            {
                score.Add((note, time, beats * Beat + 0.35, 0.5));
                time += beats * Beat;
            }
        }
        return score;
    }

    /// <summary>One key struck at full strength and left ringing for <paramref name="length"/> samples.</summary>
    private static void Strike(float[] ring, int midi, int length)
    {
        var frequency = Synth.MidiToFrequency(midi);
        // Low strings ring longer than high ones.
        var decay = 0.55 + frequency / 500.0;
        Span<Synth.Partial> partials = stackalloc Synth.Partial[Harmonics.Length + 1];
        for (var k = 0; k < Harmonics.Length; k++)
        {
            var harmonic = k + 1;
            // A slightly stiff string: its overtones sit a little sharp.
            var partial = frequency * harmonic * Math.Sqrt(1.0 + 0.0004 * harmonic * harmonic);
            partials[k] = new Synth.Partial(partial, Harmonics[k], decay * (1.0 + 0.35 * k), 1.3 * k);
        }
        // A second string a hair sharp gives the slow beating of a real unison.
        partials[^1] = new Synth.Partial(frequency * 1.0012, 0.5, decay, 0.7);
        Synth.AddTone(ring, 0, length, partials, Synth.Samples(0.006), 0, wrap: false);
    }
}
