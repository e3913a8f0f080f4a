namespace SoundGen;

/// <summary>The few voices the music is played on; each gives a sample for a time since the note began.</summary>
internal static class Instruments
{
    private const double Tau = Math.PI * 2;

    public static double Frequency(int midiNote) => 440.0 * Math.Pow(2, (midiNote - 69) / 12.0);

    /// <summary>A soft flute-like lead: a few harmonics, a gentle swell, a slow vibrato once the note has settled.</summary>
    public static Func<double, double> Lead(int note, double held, double volume)
    {
        double f = Frequency(note);
        return t =>
        {
            double vibrato = t > 0.3 ? 0.004 * Math.Sin(Tau * 5 * t) * Math.Min(1, (t - 0.3) * 3) : 0;
            double phase = Tau * f * t * (1 + vibrato);
            double tone = Math.Sin(phase) + (0.25 * Math.Sin(2 * phase)) + (0.08 * Math.Sin(3 * phase));
            return volume * tone * Envelope(t, held, attack: 0.03, decay: 0.25, sustain: 0.65, release: 0.3);
        };
    }

    /// <summary>A plucked, quickly fading tone for the arpeggios.</summary>
    public static Func<double, double> Pluck(int note, double volume)
    {
        double f = Frequency(note);
        return t =>
        {
            double phase = Tau * f * t;
            double tone = Math.Sin(phase) + (0.3 * Math.Sin(2 * phase) * Math.Exp(-t * 8));
            return volume * tone * Math.Min(1, t / 0.005) * Math.Exp(-t * 4.5);
        };
    }

    /// <summary>A round bass with a little second harmonic so small speakers still carry it.</summary>
    public static Func<double, double> Bass(int note, double held, double volume)
    {
        double f = Frequency(note);
        return t =>
        {
            double phase = Tau * f * t;
            double tone = Math.Sin(phase) + (0.35 * Math.Sin(2 * phase));
            return volume * tone * Envelope(t, held, attack: 0.015, decay: 0.6, sustain: 0.55, release: 0.2);
        };
    }

    /// <summary>A bell: a sine with an inharmonic partial that dies first, as struck metal does.</summary>
    public static Func<double, double> Bell(int note, double volume)
    {
        double f = Frequency(note);
        return t =>
        {
            double strike = Math.Min(1, t / 0.004);
            double body = Math.Sin(Tau * f * t) * Math.Exp(-t * 2.2);
            double shimmer = 0.45 * Math.Sin(Tau * f * 2.76 * t) * Math.Exp(-t * 6);
            double air = 0.2 * Math.Sin(Tau * f * 4.07 * t) * Math.Exp(-t * 11);
            return volume * strike * (body + shimmer + air);
        };
    }

    /// <summary>A slow, slightly detuned pad that breathes in and out under the chord.</summary>
    public static Func<double, double> Pad(int note, double held, double volume)
    {
        double f = Frequency(note);
        return t =>
        {
            double tone = Math.Sin(Tau * f * t) + Math.Sin(Tau * f * 1.003 * t) + Math.Sin(Tau * f * 0.997 * t);
            return volume * tone / 3 * Envelope(t, held, attack: 0.9, decay: 0.5, sustain: 0.8, release: 0.9);
        };
    }

    /// <summary>Attack, decay to the sustain level while held, then a release that ends at zero.</summary>
    public static double Envelope(double t, double held, double attack, double decay, double sustain, double release)
    {
        double level = t < attack ? t / attack
            : t < attack + decay ? 1 - ((1 - sustain) * (t - attack) / decay)
            : sustain;
        if (t <= held)
        {
            return level;
        }

        double heldLevel = Envelope(held, held, attack, decay, sustain, release);
        return Math.Max(0, heldLevel * (1 - ((t - held) / release)));
    }
}
