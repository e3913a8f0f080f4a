namespace SoundGen;

/// <summary>The sounds of the later rooms under "Audio/": the greenhouse's loop, water poured from a can the sea round the lighthouse, the bakery's fire and the wind at the mill.</summary>
internal static class LaterSounds
{
    private const double Tau = Math.PI * 2;

    public static IEnumerable<(string ResourcePath, Mixer Sound)> All()
    {
        yield return ("Audio/ambience_greenhouse", GreenhouseAmbience());
        yield return ("Audio/pour", Pour());
        yield return ("Audio/ambience_sea", SeaAmbience());
        yield return ("Audio/ambience_bakery", BakeryAmbience());
        yield return ("Audio/ambience_mill", MillAmbience());
    }

    /// <summary>Warm air under the glass, drops falling from the roof and a bird outside, looping without a seam.</summary>
    private static Mixer GreenhouseAmbience()
    {
        const double length = 8.0;
        var mixer = new Mixer(length, loop: true);
        Func<double> air = LevelSounds.LowNoise(0x5EED101, 0.03);
        mixer.Add(0, length + LevelSounds.Seam, LevelSounds.CrossFaded(t => 0.35 * air() * (0.8 + (0.2 * Math.Sin(Tau * t / length))), length));
        foreach (double start in (double[])[0.7, 2.9, 3.4, 5.8, 7.1])
        {
            double pitch = 900 + (start * 130);
            mixer.Add(start, 0.25, t => 0.25 * Math.Sin(Tau * (pitch + (800 * t)) * t) * Math.Exp(-t * 30));
        }

        foreach (double start in (double[])[1.6, 1.85, 4.6, 4.8, 5.0])
        {
            mixer.Add(start, 0.16, t => 0.12 * Math.Sin(Tau * (2600 + (1400 * Math.Sin(Tau * 9 * t))) * t) * Math.Sin(Math.PI * t / 0.16));
        }

        return mixer;
    }

    /// <summary>Waves breaking on the rocks below in slow swells, and the wind round the tower, looping without a seam.</summary>
    private static Mixer SeaAmbience()
    {
        const double length = 8.0;
        var mixer = new Mixer(length, loop: true);
        Func<double> surf = LevelSounds.LowNoise(0x5EA5EA5, 0.12);
        Func<double> wind = LevelSounds.LowNoise(0x317D001, 0.01);
        mixer.Add(0, length + LevelSounds.Seam, LevelSounds.CrossFaded(t => 0.7 * surf() * Math.Pow(0.5 + (0.5 * Math.Sin(Tau * 2 * t / length)), 2), length));
        mixer.Add(0, length + LevelSounds.Seam, LevelSounds.CrossFaded(t => 0.6 * wind() * (0.7 + (0.3 * Math.Sin(Tau * t / length))), length));
        return mixer;
    }

    /// <summary>The oven's fire: a low roar with wood cracking in it, looping without a seam.</summary>
    private static Mixer BakeryAmbience()
    {
        const double length = 6.0;
        var mixer = new Mixer(length, loop: true);
        Func<double> roar = LevelSounds.LowNoise(0x0F1AE01, 0.015);
        mixer.Add(0, length + LevelSounds.Seam, LevelSounds.CrossFaded(t => 0.9 * roar(), length));
        Func<double> crack = LevelSounds.LowNoise(0x0C2AC4, 0.8);
        foreach (double start in (double[])[0.4, 1.1, 1.25, 2.7, 3.9, 4.05, 5.2])
        {
            mixer.Add(start, 0.06, t => 0.5 * crack() * Math.Exp(-t * 80));
        }

        return mixer;
    }

    /// <summary>Wind over the meadow and the slow creak of old timber, looping without a seam.</summary>
    private static Mixer MillAmbience()
    {
        const double length = 8.0;
        var mixer = new Mixer(length, loop: true);
        Func<double> wind = LevelSounds.LowNoise(0x3111A11, 0.04);
        mixer.Add(0, length + LevelSounds.Seam, LevelSounds.CrossFaded(t => 0.6 * wind() * (0.6 + (0.4 * Math.Sin(Tau * 2 * t / length))), length));
        foreach (double start in (double[])[1.5, 5.2])
        {
            mixer.Add(start, 0.6, t => 0.2 * Math.Sign(Math.Sin(Tau * (140 + (60 * t)) * t)) * Math.Sin(Math.PI * t / 0.6));
        }

        return mixer;
    }

    /// <summary>Water running from a spout and splashing, trailing off.</summary>
    private static Mixer Pour()
    {
        var mixer = new Mixer(1.2, loop: false);
        Func<double> water = LevelSounds.LowNoise(0x0A7E12, 0.35);
        Func<double> bubble = LevelSounds.LowNoise(0x0B0B1E, 0.05);
        mixer.Add(0, 1.2, t => 0.6 * water() * Math.Min(1, t / 0.08) * Math.Clamp((1.2 - t) / 0.5, 0, 1) * (0.7 + (0.3 * Math.Sin(Tau * 11 * t))));
        mixer.Add(0, 1.2, t => 0.5 * bubble() * Math.Sin(Tau * (300 + (200 * Math.Sin(Tau * 7 * t))) * t) * Math.Clamp((1.2 - t) / 0.6, 0, 1));
        return mixer;
    }
}
