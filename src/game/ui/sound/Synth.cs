namespace Quillbex.UI;

/// <summary>Turns strikes into samples. Each mode of each strike is a sine that dies away.</summary>
internal static class Synth
{
    const int Rate = Audio.SampleRate;
    const double Keynote = 523.251, HighestPitch = 11_000;

    // What is left of a mode, -60 dB, when its time is up.
    const double Remnant = 0.001;

    const float HighestPeak = 0.6f, FullLoudness = 0.17f;
    const int LoudnessWindow = Rate / 20, FadeLength = Rate / 100;

    static readonly int[] Semitones = [0, 2, 4, 7, 9];

    /// <summary>The sound, brought to a share of the loudness that all sounds have in common.</summary>
    public static float[] Render(Strike[] strikes, float level)
    {
        var samples = new float[strikes.Max(strike => Count(strike.At) + Count(strike.Instrument.Ring))];
        foreach (var (instrument, step, at, force) in strikes)
        {
            foreach (var (ratio, strength, life) in instrument.Modes)
            {
                var span = samples.AsSpan(Count(at), Count(instrument.Ring * life));
                Ring(span, PitchOf(step) * ratio, force * strength, Count(instrument.Attack));
            }
        }

        var (peak, loudness) = Measure(samples);
        var gain = Math.Min(HighestPeak / peak, level * FullLoudness / loudness);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain * Math.Min(1, (samples.Length - 1f - i) / FadeLength);
        return samples;
    }

    static int Count(float seconds) => (int)(seconds * Rate);

    static double PitchOf(int step)
    {
        var octave = (int)Math.Floor((double)step / Semitones.Length);
        return Keynote * Math.Pow(2, octave + Semitones[step - octave * Semitones.Length] / 12.0);
    }

    // A point that turns and shrinks a little with every sample is much cheaper than a sine and a power each time.
    static void Ring(Span<float> samples, double pitch, float level, int attack)
    {
        if (pitch > HighestPitch)
            return;
        var shrink = Math.Pow(Remnant, 1.0 / samples.Length);
        var (sin, cos) = (shrink * Math.Sin(Math.Tau * pitch / Rate), shrink * Math.Cos(Math.Tau * pitch / Rate));
        double x = level, y = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += (float)(i < attack ? y * Easing.InOutSine.At((float)i / attack) : y);
            (x, y) = (x * cos - y * sin, x * sin + y * cos);
        }
    }

    /// <summary>The ear goes by the loudest twentieth of a second, not by the whole.</summary>
    public static (float Peak, float Loudness) Measure(float[] samples)
    {
        float peak = 0, energy = 0, most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var leaving = i < LoudnessWindow ? 0 : samples[i - LoudnessWindow];
            energy += samples[i] * samples[i] - leaving * leaving;
            (peak, most) = (Math.Max(peak, Math.Abs(samples[i])), Math.Max(most, energy));
        }
        return (peak, MathF.Sqrt(most / LoudnessWindow));
    }
}
