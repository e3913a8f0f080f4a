using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Content;
using Engine.Files;

namespace Game.Desktop.Editor;

/// <summary>
/// Makes a new level from a template scene (Scenes/LevelTemplate.json, a scene the editor opens like any
/// other): the level's scene file in its canonical layout, its rows in the level, title, hint and answer tables
/// (its door on level select comes from the level row; the texts are placeholders in every language, for the
/// level maker to write), the table's last level leading on to it, and an empty walkthrough. The tables keep
/// their one-row-a-line layout: rows are added as lines, so a diff shows only them.
/// </summary>
public static class NewLevel
{
    public const string TemplateScene = "LevelTemplate";

    private const long MaxTableBytes = 16 * 1024 * 1024;
    private const int AnswerPages = 2;

    private static readonly JsonSerializerOptions s_row = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static readonly Placeholder[] s_placeholders =
    [
        new("en", "New Level {0}", "The hint of this level is still to be written.", "Step {1} of this level's answer is still to be written."),
        new("zh-cn", "新关卡 {0}", "这一关的提示还没有写。", "这一关答案的第{1}步还没有写。"),
        new("zh-hk", "新關卡 {0}", "這一關的提示還沒有寫。", "這一關答案的第{1}步還沒有寫。"),
        new("jp", "新しいステージ {0}", "このステージのヒントはまだ書かれていない。", "このステージの答えの手順{1}はまだ書かれていない。"),
        new("ko", "새 레벨 {0}", "이 레벨의 힌트는 아직 쓰이지 않았다.", "이 레벨 답의 {1}단계는 아직 쓰이지 않았다."),
    ];

    /// <summary>
    /// Makes the level after the table's last, numbered one past its highest id, and returns that id. Nothing is
    /// written when a file it would make is there already or a table cannot be read; the exception says why.
    /// </summary>
    public static string Create(string contentFolder, string walkthroughs)
    {
        string configs = Path.Combine(contentFolder, "Configs");
        string levelTable = Path.Combine(configs, "LevelCfg.json");
        JsonArray levels = ReadTable(levelTable);
        int id = levels.OfType<JsonObject>().Select(l => int.TryParse(l["ID"]?.GetValue<string>(), out int n) ? n : 0).DefaultIfEmpty(0).Max() + 1;
        string levelId = id.ToString(CultureInfo.InvariantCulture);
        string sceneName = "Level" + levelId;
        string scene = Path.Combine(contentFolder, "Scenes", sceneName + ".json");
        string walkthrough = WalkthroughRecording.FileOf(walkthroughs, sceneName);
        foreach (string taken in (string[])[scene, walkthrough])
        {
            if (File.Exists(taken))
            {
                throw new InvalidOperationException($"{taken} is there already: level {levelId} was started once; remove it or finish that level.");
            }
        }

        string templateFile = Path.Combine(contentFolder, "Scenes", TemplateScene + ".json");
        var report = new ContentReport();
        SceneDocument template = SceneDocument.Read(templateFile, "content/Scenes/" + TemplateScene + ".json", report, out _)
            ?? throw new InvalidOperationException($"The level template cannot be read: {string.Join("; ", report.Problems)}");
        JsonObject? last = levels.OfType<JsonObject>().FirstOrDefault(l => l["NextID"]?.GetValue<string>() is "" or null);
        int order = levels.OfType<JsonObject>().Select(l => l["Order"]?.GetValue<int>() ?? 0).DefaultIfEmpty(-1).Max() + 1;
        string picture = last?["Img"]?.GetValue<string>() ?? "Sprites/Levels/level1";
        string answerPicture = ReadTable(Path.Combine(configs, "AnswerCfg.json")).OfType<JsonObject>().Select(a => a["TipImg"]?.GetValue<string>()).OfType<string>().FirstOrDefault()
            ?? throw new InvalidOperationException("The answer table has no picture a new answer could show until its own is drawn.");

        // Every table is read and every row made before anything is written, so a table that cannot be read leaves all as it was.
        var writes = new List<(string File, string Text)>
        {
            (levelTable, AddRow(LeadOn(ReadText(levelTable), last, levelId), Row(new JsonObject
            {
                ["ID"] = levelId, ["Path"] = sceneName, ["Order"] = order, ["AnswerID"] = id, ["NextID"] = "", ["LockType"] = 0, ["Img"] = picture,
            }))),
        };
        writes.Add(TextRows(configs, "TitleCfg", id, null, [p => string.Format(CultureInfo.InvariantCulture, p.Title, levelId)]));
        writes.Add(TextRows(configs, "TipCfg", id, null, [p => p.Hint]));

        // An answer goes step by step: two pages, for the level maker to write and draw.
        writes.Add(TextRows(configs, "AnswerCfg", id, answerPicture, [.. Enumerable.Range(1, AnswerPages).Select(page =>
            (Func<Placeholder, string>)(p => string.Format(CultureInfo.InvariantCulture, p.Answer, levelId, page)))]));
        writes.Add((scene, template.Write()));
        writes.Add((walkthrough, "[\n]\n"));
        foreach ((string file, string text) in writes)
        {
            using var writer = new StreamWriter(FreshFile.CreateOver(file), new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
            writer.Write(text);
        }

        return levelId;
    }

    /// <summary>The table <paramref name="table"/> with the level's rows of texts in every language added, one for each of <paramref name="texts"/>.</summary>
    private static (string File, string Text) TextRows(string configs, string table, int id, string? image, IReadOnlyList<Func<Placeholder, string>> texts)
    {
        string file = Path.Combine(configs, table + ".json");
        string written = ReadText(file);
        foreach (Func<Placeholder, string> text in texts)
        {
            var row = new JsonObject { ["LevelID"] = id };
            if (image is not null)
            {
                row["TipImg"] = image;
            }

            var languages = new JsonObject();
            foreach (Placeholder placeholder in s_placeholders)
            {
                languages[placeholder.Language] = text(placeholder);
            }

            row["LangTxt"] = languages;
            written = AddRow(written, Row(row));
        }

        return (file, written);
    }

    /// <summary>A table's text, read by its kind and size; an <see cref="IOException"/> says why it is refused.</summary>
    private static string ReadText(string file) => LimitedFile.ReadAllText(file, MaxTableBytes);

    private static JsonArray ReadTable(string file)
    {
        try
        {
            return JsonNode.Parse(ReadText(file)) as JsonArray ?? throw new InvalidOperationException($"{file} is no table: a list of rows.");
        }
        catch (JsonException error)
        {
            throw new InvalidOperationException($"{file} cannot be read: {error.Message}", error);
        }
    }

    /// <summary>A row as the tables write one: on one line, a space after each colon and comma.</summary>
    private static string Row(JsonObject row)
    {
        var text = new StringBuilder("{");
        bool first = true;
        foreach ((string key, JsonNode? value) in row)
        {
            text.Append(first ? "" : ", ").Append(JsonValue.Create(key).ToJsonString(s_row)).Append(": ")
                .Append(value is JsonObject inner ? Row(inner) : value?.ToJsonString(s_row) ?? "null");
            first = false;
        }

        return text.Append('}').ToString();
    }

    /// <summary>The table's text with <paramref name="row"/> as its last line.</summary>
    private static string AddRow(string table, string row)
    {
        int end = table.LastIndexOf(']');
        int lastRow = table.LastIndexOf('}', end);
        return lastRow < 0
            ? table[..end].TrimEnd() + "\n  " + row + "\n" + table[end..]
            : table[..(lastRow + 1)] + ",\n  " + row + table[(lastRow + 1)..];
    }

    /// <summary>The level table's text with its last level leading on to <paramref name="levelId"/>.</summary>
    private static string LeadOn(string table, JsonObject? last, string levelId)
    {
        if (last?["ID"]?.GetValue<string>() is not { } lastId)
        {
            return table;
        }

        string[] lines = table.Split('\n');
        string marker = $"\"ID\": {JsonValue.Create(lastId).ToJsonString()},";
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].Contains(marker, StringComparison.Ordinal) && lines[i].Contains("\"NextID\": \"\"", StringComparison.Ordinal))
            {
                lines[i] = lines[i].Replace("\"NextID\": \"\"", $"\"NextID\": {JsonValue.Create(levelId).ToJsonString()}", StringComparison.Ordinal);
                return string.Join('\n', lines);
            }
        }

        throw new InvalidOperationException($"The level table's row of level {lastId} is not on one line as the table writes rows; lead it on to level {levelId} by hand.");
    }

    private sealed record Placeholder(string Language, string Title, string Hint, string Answer);
}
