using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine.Content;

namespace Game.Desktop.Checking;

/// <summary>The executable's content commands: --check reports every fault of a content folder, --format lays its scene and template files out canonically.</summary>
public static class ContentCommands
{
    /// <summary>The largest file read; a scene or template file is far smaller.</summary>
    private const long MaxFileBytes = 16 * 1024 * 1024;

    private static readonly JsonDocumentOptions s_options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Writes each fault of <paramref name="contentFolder"/> to <paramref name="console"/>; true when there are none.</summary>
    public static bool Check(string contentFolder, TextWriter console)
    {
        ArgumentNullException.ThrowIfNull(console);
        long started = Stopwatch.GetTimestamp();
        string? walkthroughs = GameContentCheck.FindWalkthroughs(contentFolder);
        ContentReport report = GameContentCheck.Run(contentFolder, walkthroughs);
        foreach (ContentProblem problem in report.Problems)
        {
            console.WriteLine(problem);
        }

        if (walkthroughs is null)
        {
            console.WriteLine($"No walkthroughs folder beside {contentFolder} or in the working folder: the levels' scripts were not looked for.");
        }

        double seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        int files = report.Problems.Select(p => p.File).Distinct(StringComparer.Ordinal).Count();
        console.WriteLine(report.IsClean
            ? string.Create(CultureInfo.InvariantCulture, $"The content in {contentFolder} is clean ({seconds:0.0} s).")
            : string.Create(CultureInfo.InvariantCulture, $"The content check found {report.Problems.Count} fault(s) in {files} file(s) ({seconds:0.0} s)."));
        return report.IsClean;
    }

    /// <summary>
    /// Rewrites each scene and template file of <paramref name="contentFolder"/> that is not in the canonical
    /// layout, telling <paramref name="console"/> which; true when every such file could be read and written.
    /// </summary>
    public static bool Format(string contentFolder, TextWriter console)
    {
        ArgumentNullException.ThrowIfNull(console);
        var library = new ContentLibrary(contentFolder);
        bool readable = true;
        int rewritten = 0;
        foreach (string file in GameContentCheck.JsonFiles(library))
        {
            string display = library.DisplayName(file);
            if (!library.Resolver.Contains(file) || new FileInfo(file).LinkTarget is not null)
            {
                console.WriteLine($"{display}: a link; left as it is");
                continue;
            }

            try
            {
                if (new FileInfo(file).Length > MaxFileBytes)
                {
                    throw new InvalidDataException($"larger than {MaxFileBytes} bytes");
                }

                string text = File.ReadAllText(file);
                using JsonDocument document = JsonDocument.Parse(text, s_options);
                if (!SceneLayout.Applies(document.RootElement) || SceneLayout.Format(document.RootElement) is var canonical && canonical == text)
                {
                    continue;
                }

                Replace(file, canonical);
                console.WriteLine($"{display}: laid out");
                rewritten++;
            }
            catch (Exception error) when (error is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
            {
                console.WriteLine($"{display}: left as it is: {error.Message}");
                readable = false;
            }
        }

        console.WriteLine($"{rewritten} file(s) rewritten.");
        return readable;
    }

    /// <summary>Writes a new file beside <paramref name="file"/> and moves it over, so the old one is replaced whole, never written through.</summary>
    private static void Replace(string file, string text)
    {
        string fresh = file + ".formatting";
        using (var stream = new FileStream(fresh, FileMode.CreateNew, FileAccess.Write))
        using (var writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)))
        {
            writer.Write(text);
        }

        File.Move(fresh, file, overwrite: true);
    }
}
