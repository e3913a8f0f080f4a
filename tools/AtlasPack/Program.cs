/*
 * Runs one packing pass over the chosen folders, then optionally hands over to AtlasWatcher until
 * cancelled. A folder that fails is reported and counted while the others are still packed. The
 * exit code is 2 for an unknown option, and 1 for a missing picture root or, without --watch, any
 * failed folder; a watch that is stopped ends with 0.
 */
using AtlasPack;

// Packs each picture folder content/Art/<Name> into the atlas content/Atlas/<Name> (.json and .png pages).
// Usage: dotnet run --project tools/AtlasPack -- [content folder] [atlas name ...] [--watch]
// (default: ./content, every folder); --watch then repacks an atlas whenever its pictures change, until Ctrl+C.
bool watch = args.Contains("--watch", StringComparer.Ordinal);
string[] rest = [.. args.Where(a => a != "--watch")];
if (rest.FirstOrDefault(a => a.StartsWith("--", StringComparison.Ordinal)) is { } unknown)
{
    Console.Error.WriteLine($"Unknown option {unknown}; usage: AtlasPack [content folder] [atlas name ...] [--watch]");
    return 2;
}

string content = rest.Length > 0 ? rest[0] : "content";
string pictures = Path.Combine(content, AtlasPacker.PictureRoot);
if (!Directory.Exists(pictures))
{
    Console.Error.WriteLine($"There is no picture folder {pictures}: put each atlas's PNGs in {pictures}/<atlas name>/.");
    return 1;
}

// The first plain argument is always the content folder, so naming an atlas requires giving that
// too: "content Windmill" packs only content/Art/Windmill.
List<string> folders = rest.Length > 1
    ? [.. rest.Skip(1).Select(name => Path.Combine(pictures, name))]
    : [.. Directory.EnumerateDirectories(pictures).Order(StringComparer.Ordinal)];
int failed = 0;
foreach (string folder in folders)
{
    string name = Path.GetFileName(folder);
    if (!Directory.Exists(folder))
    {
        Console.Error.WriteLine($"{folder}: no such picture folder");
        failed++;
        continue;
    }

    try
    {
        foreach (string written in AtlasPacker.Pack(folder, content, $"{AtlasPacker.AtlasRoot}/{name}"))
        {
            Console.WriteLine(written);
        }
    }
    catch (Exception e) when (e is PackingException or IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"{folder}: not packed:{Environment.NewLine}{e.Message}");
        failed++;
    }
}

if (!watch)
{
    return failed == 0 ? 0 : 1;
}

using var stop = new CancellationTokenSource();
Console.CancelKeyPress += (_, e) =>
{
    // Keeps Ctrl+C from ending the process at once, so RunAsync can return and the watcher be
    // disposed.
    e.Cancel = true;
    stop.Cancel();
};
using var watcher = new AtlasWatcher(content, Console.WriteLine);
Console.WriteLine($"Watching {pictures}; Ctrl+C stops.");
await watcher.RunAsync(stop.Token).ConfigureAwait(false);
return 0;
