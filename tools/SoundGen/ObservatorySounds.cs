namespace SoundGen;

/// <summary>The observatory's sounds under "Audio/": the night round the dome, the dome's crank and the chime of the comet in the lens.</summary>
internal static class ObservatorySounds
{
    private const double Tau = Math.PI * 2;

    public static IEnumerable<(string ResourcePath, Mixer Sound)> All()
    {
        yield return ("Audio/ambience_observatory", NightAmbience());
        yield return ("Audio/crank", Crank());
        yield return ("Audio/chime", Chime());
    }

    /// <summary>A still night: a soft breeze over the dome, the telescope's clock drive ticking and a far-off owl, looping without a seam.</summary>
    private static Mixer NightAmbience()
    {
        const double length = 8.0;
        var mixer = new Mixer(length, loop: true);
        Func<double> breeze = LevelSounds.LowNoise(0x0B5E4E, 0.02);
        mixer.Add(0, length + LevelSounds.Seam, LevelSounds.CrossFaded(t => 0.4 * breeze() * (0.7 + (0.3 * Math.Sin(Tau * t / length))), length));
        for (double start = 0.25; start < length; start += 1.0)
        {
            mixer.Add(start, 0.03, t => 0.12 * Math.Sin(Tau * 2400 * t) * Math.Exp(-t * 160));
        }

        foreach (double start in (double[])[3.1, 3.55])
        {
            mixer.Add(start, 0.35, t => 0.14 * Math.Sin(Tau * (420 - (40 * t)) * t) * Math.Sin(Math.PI * t / 0.35));
        }

        return mixer;
    }

    /// <summary>A ratchet wound round twice: clicks quickening, then slowing to a stop.</summary>
    private static Mixer Crank()
    {
        var mixer = new Mixer(1.2, loop: false);
        Func<double> grit = LevelSounds.LowNoise(0x0C4A4C, 0.6);
        for (int i = 0; i < 14; i++)
        {
            double start = 1.2 * Math.Sin(Math.PI / 2 * i / 14.0);
            mixer.Add(start, 0.05, t => 0.5 * grit() * Math.Exp(-t * 90));
        }

        return mixer;
    }

    /// <summary>Three bell notes rising, left to ring out.</summary>
    private static Mixer Chime()
    {
        var mixer = new Mixer(1.6, loop: false);
        foreach ((double start, double pitch) in ((double, double)[])[(0, 1046.5), (0.14, 1318.5), (0.28, 1568.0)])
        {
            mixer.Add(start, 1.3, t => 0.22 * (Math.Sin(Tau * pitch * t) + (0.3 * Math.Sin(Tau * pitch * 2.76 * t))) * Math.Exp(-t * 3.5));
        }

        return mixer;
    }
}
