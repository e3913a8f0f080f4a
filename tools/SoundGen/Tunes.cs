namespace SoundGen;

/// <summary>
/// The two background tunes, eight bars each, written to loop: "bgm1", light and open in C major for the
/// menus and most levels, and "bgm2", a quieter A-minor piece with bells for the later levels. They sit at
/// the content root because the music is asked for by its bare name.
/// </summary>
internal static class Tunes
{
    public static IEnumerable<(string ResourcePath, Mixer Sound)> All()
    {
        yield return ("bgm1", Bright());
        yield return ("bgm2", Mysterious());
    }

    private static Mixer Bright()
    {
        const double beat = 60.0 / 80;
        int[][] chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62], [60, 64, 67], [52, 55, 59], [53, 57, 60], [55, 59, 62]];
        int[] roots = [48, 45, 41, 43, 48, 40, 41, 43];
        (int Note, double Beats)[] melody =
        [
            (76, 1), (79, 1), (81, 1), (79, 1),
            (76, 1.5), (74, 0.5), (72, 2),
            (77, 1), (81, 1), (84, 1), (81, 1),
            (79, 2), (74, 1), (71, 1),
            (72, 1), (76, 1), (79, 1.5), (76, 0.5),
            (83, 2), (79, 1), (76, 1),
            (81, 1), (79, 1), (77, 1), (74, 1),
            (74, 1), (76, 0.5), (74, 0.5), (71, 2),
        ];
        var mixer = new Mixer(chords.Length * 4 * beat, loop: true);
        for (int bar = 0; bar < chords.Length; bar++)
        {
            double start = bar * 4 * beat;
            mixer.Add(start, (2 * beat) + 0.2, Instruments.Bass(roots[bar], 2 * beat * 0.9, 0.32));
            mixer.Add(start + (2 * beat), (2 * beat) + 0.2, Instruments.Bass(roots[bar] + 7, 2 * beat * 0.9, 0.26));

            // Up and down the chord in eighths: 1 3 5 3 1 3 5 3.
            int[] order = [0, 1, 2, 1, 0, 1, 2, 1];
            for (int step = 0; step < order.Length; step++)
            {
                mixer.Add(start + (step * beat / 2), 1.2, Instruments.Pluck(chords[bar][order[step]], step % 4 == 0 ? 0.13 : 0.09));
            }
        }

        AddMelody(mixer, melody, beat, (note, held) => Instruments.Lead(note, held, 0.3));
        return mixer;
    }

    private static Mixer Mysterious()
    {
        const double beat = 60.0 / 72;
        int[][] chords = [[57, 60, 64], [53, 57, 60], [50, 53, 57], [52, 56, 59], [57, 60, 64], [55, 59, 62], [53, 57, 60], [52, 56, 59]];
        int[] roots = [45, 41, 38, 40, 45, 43, 41, 40];
        (int Note, double Beats)[] melody =
        [
            (69, 1.5), (72, 0.5), (76, 2),
            (77, 1), (76, 1), (72, 2),
            (74, 1.5), (77, 0.5), (81, 1), (77, 1),
            (80, 2), (76, 1), (71, 1),
            (72, 1), (71, 0.5), (69, 0.5), (76, 2),
            (74, 1), (79, 1), (71, 2),
            (72, 1), (69, 1), (77, 1.5), (76, 0.5),
            (76, 2), (68, 1), (71, 1),
        ];
        double barLength = 4 * beat;
        var mixer = new Mixer(chords.Length * barLength, loop: true);
        for (int bar = 0; bar < chords.Length; bar++)
        {
            double start = bar * barLength;
            foreach (int note in chords[bar])
            {
                mixer.Add(start, barLength + 0.9, Instruments.Pad(note, barLength, 0.16));
            }

            // A heartbeat bass: the root on one and a softer echo on the "and" of two.
            mixer.Add(start, beat * 1.4, Instruments.Bass(roots[bar], beat, 0.34));
            mixer.Add(start + (1.5 * beat), beat * 1.4, Instruments.Bass(roots[bar], beat * 0.8, 0.2));
            mixer.Add(start + (2 * beat), beat * 2.2, Instruments.Bass(roots[bar] + 7, beat * 1.8, 0.22));
        }

        AddMelody(mixer, melody, beat, (note, _) => Instruments.Bell(note, 0.26));
        return mixer;
    }

    private static void AddMelody(Mixer mixer, (int Note, double Beats)[] melody, double beat, Func<int, double, Func<double, double>> voice)
    {
        double at = 0;
        foreach ((int note, double beats) in melody)
        {
            double held = beats * beat * 0.92;
            mixer.Add(at * beat, held + 1.6, voice(note, held));
            at += beats;
        }
    }
}
