/*
 * Damages copied content files one case at a time and loads each result, checking that a load
 * neither throws nor stalls. The test registers the content types first, then starts a Run on a
 * worker thread and polls it until it ends. For each case the Run picks a file, lets
 * ContentMutator rewrite it on disk, loads it and puts the shipped text back. One Random serves
 * both Run and mutator, so seed, content and case order together decide every mutation. While the
 * worker lives, the test reads only the volatile Done and Current; the plain counters and lists
 * are read after Join.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Content;
using Game.Desktop;
using Game.Tests.Support;
using Vantle;
using Xunit.Abstractions;

namespace Game.Tests.Content;

/// <summary>
/// Mutates every kind of content file (scenes, templates, atlases, animations, materials, machines inside
/// scenes, tables, settings) and loads it as the game would: each load must end in the content's own report
/// or in success, never in another exception, and never hang. CI runs a few thousand cases from a fixed
/// seed; CONTENT_FUZZ_CASES and CONTENT_FUZZ_SEED run longer or other ones (the README has the command).
/// </summary>
public sealed class ContentFuzzTests(ITestOutputHelper output)
{
    /// <summary>
    /// This is the polling interval, and a case counts as hung when two polls in a row see the same
    /// Done. A stuck case is therefore reported 10 to 20 seconds after it began.
    /// </summary>
    private static readonly TimeSpan s_hangLimit = TimeSpan.FromSeconds(10);

    [Fact]
    public void No_mutated_content_file_ends_its_load_in_anything_but_its_report_and_none_hangs()
    {
        int cases = Setting("CONTENT_FUZZ_CASES", 3000);
        int seed = Setting("CONTENT_FUZZ_SEED", 1801);
        GameModule.Register();
        ContentTypes.RegisterConfig<DesktopSettings>();
        using TempFolder content = TempFolder.CopyOfContent();
        var fuzz = new Run(content.Path, seed);

        // A stack overflow cannot be caught by the handler in Cases and would end the whole test
        // process, so the worker gets a 64 MiB stack for recursive loading. As a background thread
        // it does not keep the process alive after a hang has failed the test.
        var worker = new Thread(() => fuzz.Cases(cases), 64 * 1024 * 1024) { IsBackground = true };
        var clock = Stopwatch.StartNew();
        worker.Start();
        // Done starts at 0, so -1 lets the first poll pass even when the first case is still
        // running.
        int seen = -1;
        while (!worker.Join(s_hangLimit))
        {
            Assert.True(fuzz.Done != seen, $"case {fuzz.Done} (seed {seed}) has not ended within {s_hangLimit.TotalSeconds} s: {fuzz.Current}");
            seen = fuzz.Done;
        }

        output.WriteLine(FormattableString.Invariant(
            $"{fuzz.Done} cases from seed {seed} in {clock.Elapsed.TotalSeconds:0.0} s ({fuzz.Done / clock.Elapsed.TotalSeconds:0} a second): {fuzz.Crashes.Count} crashes, 0 hangs; {fuzz.Reported} reported problems, {fuzz.Clean} clean loads; by kind: {string.Join(", ", fuzz.ByKind.Select(k => $"{k.Key} {k.Value}"))}."));
        Assert.True(fuzz.Crashes.Count == 0, string.Join("\n\n", fuzz.Crashes.Take(5)));
        Assert.Equal(cases, fuzz.Done);
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so a missing variable, "-5", "3,000" or a number beyond
    /// int gives the fallback.
    /// </summary>
    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.None, CultureInfo.InvariantCulture, out int value) ? value : fallback;

    /// <summary>The cases, on their own thread so the test can see one that never ends.</summary>
    private sealed class Run
    {
        private readonly string m_root;
        private readonly Random m_random;
        private readonly ContentMutator m_mutator;
        private readonly Dictionary<string, List<string>> m_files = [];
        private readonly List<Type> m_tables;

        public Run(string root, int seed)
        {
            m_root = root;
            m_random = new Random(seed);
            List<string> paths = [];
            // Random picks are indexes into these lists, so the files are sorted ordinally;
            // otherwise a seed could choose other files wherever the enumeration order differs.
            foreach (string file in Directory.EnumerateFiles(root, "*.*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                string relative = Path.GetRelativePath(root, file).Replace('\\', '/');
                // Images, fonts and other files are listed as well as JSON, so a mutated reference
                // can name a resource of the wrong kind.
                paths.Add(Path.ChangeExtension(relative, null));
                if (relative.EndsWith(".json", StringComparison.Ordinal))
                {
                    string kind = KindOf(relative, File.ReadAllText(file));
                    if (!m_files.TryGetValue(kind, out List<string>? list))
                    {
                        m_files[kind] = list = [];
                    }

                    list.Add(relative);
                }
            }

            m_mutator = new ContentMutator(m_random, paths);
            // Load creates these with Activator.CreateInstance, which needs a concrete type with a
            // public parameterless constructor.
            m_tables = [.. typeof(GameModule).Assembly.GetTypes().Where(t => typeof(IConfigManager).IsAssignableFrom(t) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)];
        }

        public List<string> Crashes { get; } = [];

        public Dictionary<string, int> ByKind { get; } = [];

        /// <summary>
        /// The number of finished cases, which is also the zero-based index of the running one. It
        /// is a field because an auto-property cannot be volatile.
        /// </summary>
        public volatile int Done;

        public volatile string Current = "";

        /// <summary>
        /// Table cases and crashes raise neither this nor Clean, so the two can add up to less than
        /// Done.
        /// </summary>
        public int Reported { get; private set; }

        public int Clean { get; private set; }

        public void Cases(int count)
        {
            string[] kinds = [.. m_files.Keys.Order(StringComparer.Ordinal)];
            for (int i = 0; i < count; i++)
            {
                // Taking kinds in turn gives each an equal share however many files it has: with 8
                // kinds, 3000 cases make 375 of each.
                string kind = kinds[i % kinds.Length];
                List<string> files = m_files[kind];
                List<string> changed = [files[m_random.Next(files.Count)]];

                // Now and then a neighbour of the same kind changes too, so two files can name each other.
                if (files.Count > 1 && m_random.Next(8) == 0)
                {
                    changed.Add(files[m_random.Next(files.Count)]);
                }

                // The second draw may repeat the first file, and ToDictionary throws on a
                // duplicate key, hence Distinct. Both originals are read before either file is
                // overwritten.
                Dictionary<string, string> originals = changed.Distinct().ToDictionary(f => f, f => File.ReadAllText(Path.Combine(m_root, f)));
                foreach ((string file, string text) in originals)
                {
                    File.WriteAllText(Path.Combine(m_root, file), m_mutator.Mutate(text, Path.ChangeExtension(file, null)));
                }

                // Set before the load so that a hang can be reported with the text that caused it.
                // A changed neighbour's text is not included.
                Current = $"{kind} {changed[0]}: {File.ReadAllText(Path.Combine(m_root, changed[0]))}";
                try
                {
                    Load(kind, changed[0]);
                }
#pragma warning disable CA1031 // Any exception at all is what the fuzzer looks for.
                catch (Exception error)
#pragma warning restore CA1031
                {
                    Crashes.Add($"{Current}\n{error}");
                }

                // Restoring after success and crash alike makes each case start from the shipped
                // content, so mutations do not pile up.
                foreach ((string file, string text) in originals)
                {
                    File.WriteAllText(Path.Combine(m_root, file), text);
                }

                ByKind[kind] = ByKind.GetValueOrDefault(kind) + 1;
                Done = i + 1;
            }
        }

        private void Load(string kind, string file)
        {
            if (kind == "table")
            {
                var text = new TextResource(Path.ChangeExtension(file, null), File.ReadAllText(Path.Combine(m_root, file)));
                // Each table class gets the same text, whichever table it belongs to, so a class
                // also meets rows of a foreign shape.
                foreach (Type table in m_tables)
                {
                    ((IConfigManager)Activator.CreateInstance(table)!).Init(text);
                }

                return;
            }

            var report = new ContentReport();
            ContentCheck.Check(new ContentLibrary(m_root), Path.Combine(m_root, file), report);
            if (report.IsClean)
            {
                Clean++;
            }
            else
            {
                Reported++;
            }
        }

        /// <summary>
        /// The first match wins: folders decide before text does, and only a JSON file outside the
        /// five named folders is searched for "objects". The constructor calls this on the
        /// unmutated text, so a mutation cannot move a file to another kind.
        /// </summary>
        private static string KindOf(string relative, string text) =>
            relative.StartsWith("Configs/", StringComparison.Ordinal) ? "table"
            : relative.StartsWith("Scenes/", StringComparison.Ordinal) ? (text.Contains("StateMachine", StringComparison.Ordinal) ? "machine scene" : "scene")
            : relative.StartsWith("Atlas/", StringComparison.Ordinal) ? "atlas"
            : relative.StartsWith("Animations/", StringComparison.Ordinal) ? "animation"
            : relative.StartsWith("Materials/", StringComparison.Ordinal) ? "material"
            : text.Contains("\"objects\"", StringComparison.Ordinal) ? "template"
            : "settings";
    }
}
