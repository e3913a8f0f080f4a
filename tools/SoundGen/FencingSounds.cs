namespace SoundGen;

/// <summary>The fencing hall's sounds under "Audio/": the hall's loop, blades meeting, and steel drawn over a turning stone.</summary>
internal static class FencingSounds
{
    private const double Tau = Math.PI * 2;

    public static IEnumerable<(string ResourcePath, Mixer Sound)> All()
    {
        yield return ("Audio/ambience_hall", HallAmbience());
        yield return ("Audio/clash", Clash());
        yield return ("Audio/grind", Grind());
    }

    /// <summary>The hush of a high empty hall and far-off footwork on the boards, looping without a seam.</summary>
    private static Mixer HallAmbience()
    {
        const double length = 8.0;
        var mixer = new Mixer(length, loop: true);
        Func<double> air = LevelSounds.LowNoise(0x4A11A11, 0.02);
        mixer.Add(0, length + LevelSounds.Seam, LevelSounds.CrossFaded(t => 0.4 * air() * (0.75 + (0.25 * Math.Sin(Tau * t / length))), length));
        // Steps in twos, advance and retreat, each a dull knock that rings a little in the room.
        foreach (double start in (double[])[0.8, 1.05, 3.1, 3.35, 5.6, 5.85, 6.3])
        {
            mixer.Add(start, 0.4, t => 0.22 * Math.Sin(Tau * 110 * t) * Math.Exp(-t * 18) * (1 + (0.4 * Math.Sin(Tau * 7 * t))));
        }

        return mixer;
    }

    /// <summary>Two blades meeting: a bright scrape and the ring of steel fading out.</summary>
    private static Mixer Clash()
    {
        var mixer = new Mixer(0.9, loop: false);
        Func<double> scrape = LevelSounds.LowNoise(0x5C4A9E, 0.7);
        mixer.Add(0, 0.08, t => 0.6 * scrape() * Math.Exp(-t * 40));
        foreach ((double pitch, double volume) in ((double, double)[])[(2350, 0.22), (3420, 0.16), (5100, 0.1)])
        {
            mixer.Add(0.005, 0.85, t => volume * Math.Sin(Tau * pitch * t) * Math.Exp(-t * 6));
        }

        return mixer;
    }

    /// <summary>Steel held on a turning stone: a gritty rasp that swells with each turn of the treadle.</summary>
    private static Mixer Grind()
    {
        var mixer = new Mixer(1.2, loop: false);
        Func<double> grit = LevelSounds.LowNoise(0x6121D0, 0.5);
        mixer.Add(0, 1.2, t => 0.55 * grit() * (0.6 + (0.4 * Math.Sin(Tau * 4 * t))) * Math.Min(1, t / 0.05) * Math.Clamp((1.2 - t) / 0.3, 0, 1));
        mixer.Add(0, 1.2, t => 0.08 * Math.Sin(Tau * (1800 + (300 * Math.Sin(Tau * 4 * t))) * t) * Math.Clamp((1.2 - t) / 0.3, 0, 1));
        return mixer;
    }
}
