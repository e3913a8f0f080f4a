namespace SoundGen;

/// <summary>The short interface sounds under "Audio/": a button click, a pop for panels and pick-ups, a success chime.</summary>
internal static class InterfaceSounds
{
    private const double Tau = Math.PI * 2;

    public static IEnumerable<(string ResourcePath, Mixer Sound)> All()
    {
        yield return ("Audio/click", Click());
        yield return ("Audio/pop", Pop());
        yield return ("Audio/success", Success());
    }

    /// <summary>A dry tick: a high blip over a few milliseconds of noise, gone in under a tenth of a second.</summary>
    private static Mixer Click()
    {
        var mixer = new Mixer(0.08, loop: false);
        uint seed = 0x9E3779B9;
        mixer.Add(0, 0.08, t => 0.7 * Math.Sin(Tau * 1500 * t) * Math.Exp(-t * 90));
        mixer.Add(0, 0.01, t =>
        {
            // A fixed-seed generator keeps the file the same on every run.
            seed = (seed * 1664525) + 1013904223;
            return 0.35 * ((seed / (double)uint.MaxValue * 2) - 1) * (1 - (t / 0.01));
        });
        return mixer;
    }

    /// <summary>A round pop: a sine that slides up an octave and fades fast.</summary>
    private static Mixer Pop()
    {
        var mixer = new Mixer(0.16, loop: false);
        double phase = 0;
        double last = 0;
        mixer.Add(0, 0.16, t =>
        {
            double frequency = 420 + (900 * Math.Min(1, t / 0.06));
            phase += Tau * frequency * (t - last);
            last = t;
            return 0.8 * Math.Sin(phase) * Math.Min(1, t / 0.004) * Math.Exp(-t * 28);
        });
        return mixer;
    }

    /// <summary>A rising C-major chime that rings out.</summary>
    private static Mixer Success()
    {
        var mixer = new Mixer(1.1, loop: false);
        int[] notes = [72, 76, 79, 84];
        for (int i = 0; i < notes.Length; i++)
        {
            mixer.Add(i * 0.09, 1.1, Instruments.Bell(notes[i], i == notes.Length - 1 ? 0.5 : 0.35));
        }

        return mixer;
    }
}
