using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Figures;

/// <summary>
/// A copy of the repository's content and walkthroughs in a temporary folder, grown to <see cref="Levels"/> levels:
/// each level past the shipped ones repeats a shipped level (13 is 1 again, 25 is 1 again) under its own number,
/// with its own row in the level table, title, hint and answer pages, scene and walkthrough, so what grows with
/// the number of levels (start-up, level select's doors, the content check) is measured on a game that large.
/// </summary>
internal sealed class ScaledContent : IDisposable
{
    public const int Levels = 100;

    private static readonly JsonSerializerOptions s_compact = new() { WriteIndented = false, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly string m_root;

    private ScaledContent(string root)
    {
        m_root = root;
    }

    /// <summary>The content folder, with <c>walkthroughs</c> beside it, as the repository has them.</summary>
    public string Content => Path.Combine(m_root, "content");

    /// <summary>Writes the grown copy of <paramref name="repository"/>'s content into a new temporary folder, removed on dispose.</summary>
    public static ScaledContent Write(string repository) => new(WriteFolder(repository));

    /// <summary>Writes the grown copy into a new temporary folder and returns it; the caller removes it.</summary>
    public static string WriteFolder(string repository)
    {
        var scaled = new ScaledContent(Directory.CreateTempSubdirectory("escape-levels-").FullName);
        CopyFolder(Path.Combine(repository, "content"), scaled.Content);
        CopyFolder(Path.Combine(repository, "walkthroughs"), Path.Combine(scaled.m_root, "walkthroughs"));
        scaled.Grow();
        return scaled.m_root;
    }

    public void Dispose() => Directory.Delete(m_root, recursive: true);

    private void Grow()
    {
        string configs = Path.Combine(Content, "Configs");
        JsonArray table = Read(Path.Combine(configs, "LevelCfg.json"));
        JsonObject[] shipped = [.. table.Select(static row => row!.AsObject()).OrderBy(static row => (int)row["Order"]!)];
        JsonArray titles = Read(Path.Combine(configs, "TitleCfg.json"));
        JsonArray tips = Read(Path.Combine(configs, "TipCfg.json"));
        JsonArray answers = Read(Path.Combine(configs, "AnswerCfg.json"));
        shipped[^1]["NextID"] = Id(shipped.Length + 1);
        for (int number = shipped.Length + 1; number <= Levels; number++)
        {
            JsonObject source = shipped[(number - 1) % shipped.Length];
            var row = source.DeepClone().AsObject();
            int sourceAnswer = (int)source["AnswerID"]!;
            string sourcePath = (string)source["Path"]!;
            string path = "Level" + Id(number);
            row["ID"] = Id(number);
            row["Path"] = path;
            row["Order"] = number - 1;
            row["AnswerID"] = number;
            row["NextID"] = number == Levels ? "" : Id(number + 1);
            table.Add(row);

            int sourceTitle = (int)source["Order"]! + 1;
            AddCopies(titles, sourceTitle, number);
            AddCopies(tips, sourceAnswer, number);
            AddCopies(answers, sourceAnswer, number);
            File.Copy(Path.Combine(Content, "Scenes", sourcePath + ".json"), Path.Combine(Content, "Scenes", path + ".json"));
            CopyWalkthrough(sourcePath, path, source, number);
        }

        Write(Path.Combine(configs, "LevelCfg.json"), table);
        Write(Path.Combine(configs, "TitleCfg.json"), titles);
        Write(Path.Combine(configs, "TipCfg.json"), tips);
        Write(Path.Combine(configs, "AnswerCfg.json"), answers);
    }

    /// <summary>The rows of <paramref name="rows"/> for level <paramref name="from"/> (one, or an answer's pages), again for <paramref name="to"/>.</summary>
    private static void AddCopies(JsonArray rows, int from, int to)
    {
        foreach (JsonObject row in rows.Select(static row => row!.AsObject()).Where(row => (int)row["LevelID"]! == from).ToArray())
        {
            var copy = row.DeepClone().AsObject();
            copy["LevelID"] = to;
            rows.Add(copy);
        }
    }

    /// <summary>The source level's walkthrough, its door and scene named by the new number, so it reaches the copy.</summary>
    private void CopyWalkthrough(string sourcePath, string path, JsonObject source, int number)
    {
        string folder = Path.Combine(m_root, "walkthroughs");
        string sourceNumber = (string)source["ID"]!;
        string script = File.ReadAllText(Path.Combine(folder, sourcePath + ".json"))
            .Replace($"/Room{sourceNumber}/", $"/Room{Id(number)}/", StringComparison.Ordinal)
            .Replace($"\"{sourcePath}\"", $"\"{path}\"", StringComparison.Ordinal);
        File.WriteAllText(Path.Combine(folder, path + ".json"), script);
    }

    private static string Id(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static JsonArray Read(string file) =>
        JsonNode.Parse(File.ReadAllText(file), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })?.AsArray()
        ?? throw new InvalidDataException($"{file} is not a table.");

    /// <summary>One row a line, as the shipped tables are laid out.</summary>
    private static void Write(string file, JsonArray rows) =>
        File.WriteAllText(file, "[\n" + string.Join(",\n", rows.Select(static row => "  " + row!.ToJsonString(s_compact))) + "\n]\n");

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
