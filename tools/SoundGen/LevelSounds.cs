namespace SoundGen;

/// <summary>
/// The sounds the rooms play under "Audio/": things handled (a drawer, a door, a pick-up, a drop that fails),
/// the end of a level (a win, a loss), and the loops and strikes of the rooms (an ambience, a strike, a vortex).
/// </summary>
internal static class LevelSounds
{
    private const double Tau = Math.PI * 2;

    /// <summary>Seconds over which a looping noise fades out past the loop's end while its start fades in under it.</summary>
    private const double Seam = 0.5;

    public static IEnumerable<(string ResourcePath, Mixer Sound)> All()
    {
        yield return ("Audio/drawer", Drawer());
        yield return ("Audio/door", Door());
        yield return ("Audio/pickup", PickUp());
        yield return ("Audio/drop_fail", DropFail());
        yield return ("Audio/win", Win());
        yield return ("Audio/lose", Lose());
        yield return ("Audio/ambience_room", RoomAmbience());
        yield return ("Audio/strike", Strike());
        yield return ("Audio/vortex", Vortex());
    }

    /// <summary>Wood sliding on wood, then the knock of the drawer reaching its stop.</summary>
    private static Mixer Drawer()
    {
        var mixer = new Mixer(0.5, loop: false);
        Func<double> noise = LowNoise(0x1234567, 0.08);
        mixer.Add(0, 0.38, t => 0.9 * noise() * (0.6 + (0.4 * Math.Sin(Tau * 23 * t))) * Math.Min(1, t / 0.03) * (1 - (t / 0.38)));
        mixer.Add(0.36, 0.14, t => 0.8 * Math.Sin(Tau * 140 * t) * Math.Exp(-t * 40));
        return mixer;
    }

    /// <summary>A hinge that creaks up and down in pitch, and the door settling against its frame.</summary>
    private static Mixer Door()
    {
        var mixer = new Mixer(0.9, loop: false);
        double phase = 0;
        double last = 0;
        Func<double> grit = LowNoise(0x2468ACE, 0.3);
        mixer.Add(0, 0.7, t =>
        {
            double frequency = 380 + (160 * Math.Sin(Tau * 1.3 * t)) + (30 * grit());
            phase += Tau * frequency * (t - last);
            last = t;
            double saw = (2 * ((phase / Tau) % 1)) - 1;
            return 0.35 * saw * Math.Min(1, t / 0.05) * (1 - (t / 0.7));
        });
        mixer.Add(0.68, 0.22, t => 0.9 * Math.Sin(Tau * 95 * t) * Math.Exp(-t * 22));
        return mixer;
    }

    /// <summary>Two bright rising notes: something found and kept.</summary>
    private static Mixer PickUp()
    {
        var mixer = new Mixer(0.9, loop: false);
        mixer.Add(0, 0.9, Faded(Instruments.Bell(84, 0.45), 0.9));
        mixer.Add(0.07, 0.83, Faded(Instruments.Bell(91, 0.4), 0.83));
        return mixer;
    }

    /// <summary>A low buzz that sags: that does not go there.</summary>
    private static Mixer DropFail()
    {
        var mixer = new Mixer(0.32, loop: false);
        double phase = 0;
        double last = 0;
        mixer.Add(0, 0.32, t =>
        {
            double frequency = 220 - (90 * t / 0.32);
            phase += Tau * frequency * (t - last);
            last = t;
            double square = Math.Sign(Math.Sin(phase)) * 0.5;
            return (square + (0.4 * Math.Sin(phase * 2))) * Math.Min(1, t / 0.01) * Math.Exp(-t * 6) * Math.Min(1, (0.32 - t) / 0.04);
        });
        return mixer;
    }

    /// <summary>A short fanfare over a held bass: C, E, G and the high C.</summary>
    private static Mixer Win()
    {
        var mixer = new Mixer(1.8, loop: false);
        int[] notes = [60, 64, 67, 72];
        for (int i = 0; i < notes.Length; i++)
        {
            double held = i == notes.Length - 1 ? 1.0 : 0.14;
            mixer.Add(i * 0.15, held + 0.4, Instruments.Lead(notes[i] + 12, held, 0.4));
        }

        mixer.Add(0.45, 1.35, Instruments.Bass(36, 0.9, 0.5));
        mixer.Add(0.45, 1.35, Instruments.Bell(84, 0.25));
        return mixer;
    }

    /// <summary>Three falling minor notes, the last one drooping as it fades.</summary>
    private static Mixer Lose()
    {
        var mixer = new Mixer(2.0, loop: false);
        int[] notes = [67, 63, 60];
        for (int i = 0; i < notes.Length; i++)
        {
            double held = i == notes.Length - 1 ? 0.8 : 0.22;
            mixer.Add(i * 0.28, held + 0.3, Instruments.Lead(notes[i], held, 0.45));
        }

        mixer.Add(0.56, 1.0, Instruments.Bass(36, 0.7, 0.45));
        return mixer;
    }

    /// <summary>The air of a closed room: a low hum and a soft hiss that breathe slowly, looping without a seam.</summary>
    private static Mixer RoomAmbience()
    {
        const double length = 6.0;
        var mixer = new Mixer(length, loop: true);
        Func<double> air = LowNoise(0x13579BD, 0.02);

        // Whole cycles in the loop's length keep the seam silent.
        mixer.Add(0, length, t => (0.25 * Math.Sin(Tau * 55 * t)) + (0.12 * Math.Sin(Tau * 110 * t) * (0.5 + (0.5 * Math.Sin(Tau * t / length)))));
        mixer.Add(0, length + Seam, CrossFaded(t => 0.5 * air() * (0.7 + (0.3 * Math.Sin(Tau * 2 * t / length))), length));
        return mixer;
    }

    /// <summary>A crack of lightning and the rumble that rolls after it.</summary>
    private static Mixer Strike()
    {
        var mixer = new Mixer(1.4, loop: false);
        Func<double> crack = LowNoise(0x0BADF00, 0.9);
        Func<double> rumble = LowNoise(0x0FEED11, 0.015);
        mixer.Add(0, 0.18, t => crack() * Math.Exp(-t * 25));
        mixer.Add(0.03, 1.35, t => 2.5 * rumble() * Math.Min(1, t / 0.08) * Math.Exp(-t * 2.6));
        return mixer;
    }

    /// <summary>A swirl of wind around a low tone that rises and falls, looping without a seam.</summary>
    private static Mixer Vortex()
    {
        const double length = 3.0;
        var mixer = new Mixer(length, loop: true);
        Func<double> wind = LowNoise(0x7777777, 0.06);
        mixer.Add(0, length + Seam, CrossFaded(t => 0.8 * wind() * (0.55 + (0.45 * Math.Sin(Tau * 2 * t / length))), length));
        double phase = 0;
        double last = 0;
        mixer.Add(0, length, t =>
        {
            double frequency = 90 + (30 * Math.Sin(Tau * t / length));
            phase += Tau * frequency * (t - last);
            last = t;
            return 0.3 * Math.Sin(phase);
        });
        return mixer;
    }

    /// <summary>A voice that fades to silence over its last tenth of a second, so a ringing note ends without a click.</summary>
    private static Func<double, double> Faded(Func<double, double> voice, double length) => t => voice(t) * Math.Clamp((length - t) / 0.1, 0, 1);

    /// <summary>
    /// A noise voice for a loop of <paramref name="length"/> seconds, added for <see cref="Seam"/> seconds more: the
    /// mixer folds that tail onto the start, where the voice fades in, so the two cross-fade at the seam.
    /// </summary>
    private static Func<double, double> CrossFaded(Func<double, double> voice, double length) =>
        t => voice(t) * Math.Min(1, t / Seam) * Math.Clamp((length + Seam - t) / Seam, 0, 1);

    /// <summary>White noise from a fixed seed through a one-pole low-pass: <paramref name="smoothing"/> near 0 is dark, 1 is bright.</summary>
    private static Func<double> LowNoise(uint seed, double smoothing)
    {
        uint state = seed;
        double value = 0;
        return () =>
        {
            state = (state * 1664525) + 1013904223;
            double white = (state / (double)uint.MaxValue * 2) - 1;
            value += smoothing * (white - value);
            return value / Math.Sqrt(smoothing);
        };
    }
}
