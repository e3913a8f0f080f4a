using Engine.Content;
using Game.Tests.Support;
using LevelBuild;

namespace Game.Desktop.Tests.Editor;

/// <summary>The shipped Level13 scene is the output of its edit script, so an edit by hand, or an editor change in what it saves, shows here.</summary>
public sealed class LevelBuildTests
{
    [Fact]
    public void The_edit_script_makes_the_shipped_Level13_scene_from_F9s_new_level()
    {
        using TempFolder content = TempFolder.CopyOfContent();
        using var walkthroughs = new TempFolder();
        foreach (string file in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "walkthroughs")).Where(f => Path.GetFileName(f) != "Level13.json"))
        {
            File.Copy(file, Path.Combine(walkthroughs.Path, Path.GetFileName(file)));
        }

        // The content as it was before F9 made level 13: its scene gone, its rows out of the tables F9 writes, level 12 the last.
        string scene = Path.Combine(content.Path, "Scenes", "Level13.json");
        string shipped = File.ReadAllText(scene);
        File.Delete(scene);
        string configs = Path.Combine(content.Path, "Configs");
        RemoveRows(Path.Combine(configs, "LevelCfg.json"), "  {\"ID\": \"13\",");
        File.WriteAllText(Path.Combine(configs, "LevelCfg.json"), File.ReadAllText(Path.Combine(configs, "LevelCfg.json")).Replace("\"NextID\": \"13\"", "\"NextID\": \"\"", StringComparison.Ordinal));
        foreach (string table in (string[])["TitleCfg", "TipCfg", "AnswerCfg"])
        {
            RemoveRows(Path.Combine(configs, table + ".json"), "  {\"LevelID\": 13,");
        }

        IReadOnlyList<ContentProblem> refused = Level13Script.Build(content.Path, walkthroughs.Path);

        Assert.True(refused.Count == 0, string.Join("\n", refused));
        Assert.Equal(shipped, File.ReadAllText(scene));
    }

    /// <summary>Takes out the table's lines starting with <paramref name="prefix"/>, leaving the row before them the last one.</summary>
    private static void RemoveRows(string table, string prefix)
    {
        List<string> lines = [.. File.ReadAllText(table).Split('\n').Where(l => !l.StartsWith(prefix, StringComparison.Ordinal))];
        int end = lines.FindLastIndex(l => l.StartsWith(']'));
        lines[end - 1] = lines[end - 1].TrimEnd(',');
        File.WriteAllText(table, string.Join('\n', lines));
    }
}
