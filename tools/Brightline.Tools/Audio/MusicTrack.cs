namespace Brightline.Tools.Audio;

/// <summary>
/// The background music: four bars of a gentle music-box tune over C, A minor, F and G at 96 beats
/// a minute (exactly 10 s), made to loop. Only additions, multiplications and rounding are used, no
/// library sine or exponential, so every machine writes the same bytes.
/// </summary>
public static class MusicTrack
{
    public const int SampleRate = 22050;
    public const int Bars = 4;
    public const int EighthsPerBar = 8;
    // 96 beats a minute: an eighth is 0.3125 s.
    public const int SamplesPerEighth = SampleRate * 5 / 16;
    public const int Length = Bars * EighthsPerBar * SamplesPerEighth;

    // 2^(k/12), k = 0..11, written out so no power function is involved.
    private static readonly double[] Semitones =
    [
        1.0, 1.0594630943592953, 1.122462048309373, 1.189207115002721, 1.2599210498948732, 1.3348398541700344,
        1.4142135623730951, 1.4983070768766815, 1.5874010519681994, 1.681792830507429, 1.7817974362806785, 1.887748625363387,
    ];

    private static readonly int[][] Chords = [[60, 64, 67, 72], [57, 60, 64, 69], [53, 57, 60, 65], [55, 59, 62, 67]];
    private static readonly int[] ArpeggioOrder = [0, 1, 2, 1, 3, 2, 1, 2];

    // Per bar: (first eighth, length in eighths, note).
    private static readonly (int At, int Length, int Note)[][] Melody =
    [
        [(0, 2, 76), (2, 2, 79), (4, 1, 81), (5, 1, 79), (6, 2, 76)],
        [(0, 2, 84), (2, 2, 81), (4, 1, 79), (5, 1, 76), (6, 2, 74)],
        [(0, 2, 72), (2, 1, 74), (3, 1, 76), (4, 2, 79), (6, 2, 81)],
        [(0, 2, 79), (2, 1, 76), (3, 1, 74), (4, 2, 72), (6, 2, 74)],
    ];

    private readonly record struct Voice(double Level, double Decay, bool Octave);

    private static readonly Voice Lead = new(0.26, 0.99988, true);
    private static readonly Voice Arpeggio = new(0.10, 0.99982, false);
    private static readonly Voice Bass = new(0.24, 0.99993, false);
    private const double Release = 0.9985;
    private const int ReleaseSamples = SampleRate / 3;
    private const int AttackSamples = 110;

    public static short[] Render()
    {
        var mix = new double[Length];
        for (int bar = 0; bar < Bars; bar++)
        {
            int barStart = bar * EighthsPerBar;
            var chord = Chords[bar];
            for (int e = 0; e < EighthsPerBar; e++)
                AddNote(mix, barStart + e, 1, chord[ArpeggioOrder[e]], Arpeggio);
            AddNote(mix, barStart, 4, chord[0] - 12, Bass);
            AddNote(mix, barStart + 4, 4, chord[0] - 12, Bass);
            foreach (var (at, length, note) in Melody[bar]) AddNote(mix, barStart + at, length, note, Lead);
        }

        var samples = new short[Length];
        for (int i = 0; i < Length; i++)
        {
            double v = Math.Clamp(mix[i], -1.0, 1.0);
            samples[i] = (short)Math.Round(v * 32767.0, MidpointRounding.ToEven);
        }
        return samples;
    }

    public static byte[] Wav() => WavWriter.Mono16(Render(), SampleRate);

    /// <summary>Frequency of a MIDI note from the A above middle C (note 69, 440 Hz).</summary>
    public static double Frequency(int note)
    {
        int d = note - 69;
        int octave = (int)Math.Floor(d / 12.0);
        double f = 440.0 * Semitones[d - 12 * octave];
        for (; octave > 0; octave--) f *= 2;
        for (; octave < 0; octave++) f /= 2;
        return f;
    }

    // A tail that runs past the end wraps round to the beginning, so the loop has no seam.
    private static void AddNote(double[] mix, int startEighth, int lengthEighths, int note, Voice voice)
    {
        int start = startEighth * SamplesPerEighth;
        int held = lengthEighths * SamplesPerEighth;
        double step = Frequency(note) / SampleRate;
        double phase = 0, envelope = 1;
        for (int i = 0; i < held + ReleaseSamples; i++)
        {
            double wave = Tone(phase);
            if (voice.Octave) wave = 0.8 * wave + 0.2 * Tone(2 * phase - Math.Floor(2 * phase));
            double attack = i < AttackSamples ? i / (double)AttackSamples : 1.0;
            mix[(start + i) % mix.Length] += voice.Level * attack * envelope * wave;
            envelope *= i < held ? voice.Decay : Release;
            phase += step;
            phase -= Math.Floor(phase);
        }
    }

    /// <summary>A parabolic stand-in for a sine over one cycle (phase 0 to 1): soft, with faint overtones.</summary>
    private static double Tone(double phase)
    {
        double t = phase < 0.5 ? phase * 2 : phase * 2 - 1;
        double y = 4 * t * (1 - t);
        return phase < 0.5 ? y : -y;
    }
}
