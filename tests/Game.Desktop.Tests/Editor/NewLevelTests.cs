/*
 * Checks how the level after the last shipped one is made, first by calling NewLevel.Create on
 * temporary folders, then through the editor's key in a booted game. Creation touches the scenes,
 * four config tables and the walkthroughs, so the tests compare files before and after, both when
 * it succeeds and when it is refused. The number expected is always the last shipped level plus
 * one, so shipping another level needs no change here.
 */
using System.Text.Json;
using Engine.Content;
using Game.Desktop.Checking;
using Game.Desktop.Editor;
using Engine.Hosting;
using Game.Desktop.Scripting;
using Game.Level;
using Game.Tests.Bootstrap;
using Game.Tests.Level;
using Game.Tests.Support;

namespace Game.Desktop.Tests.Editor;

public sealed class NewLevelTests
{
    [Fact]
    public void A_new_level_gets_its_scene_table_rows_in_every_language_and_an_empty_walkthrough_and_the_check_passes()
    {
        using TempFolder content = TempFolder.CopyOfContent();
        using var walkthroughs = new TempFolder();
        // The shipped walkthroughs are copied too, because the content check at the end reads this
        // folder together with the content.
        foreach (string file in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "walkthroughs")))
        {
            File.Copy(file, Path.Combine(walkthroughs.Path, Path.GetFileName(file)));
        }

        string last = ShippedLevels.Last;
        // Level ids are strings in the level table but are counted as numbers: after "13" comes
        // 14.
        int next = int.Parse(last, System.Globalization.CultureInfo.InvariantCulture) + 1;
        string configs = Path.Combine(content.Path, "Configs");
        // Taken before Create, as the base from which the expected table is built.
        string levelTable = File.ReadAllText(Path.Combine(configs, "LevelCfg.json"));

        Assert.Equal($"{next}", NewLevel.Create(content.Path, walkthroughs.Path));

        string scene = File.ReadAllText(Path.Combine(content.Path, "Scenes", $"Level{next}.json"));
        Assert.Equal(File.ReadAllText(Path.Combine(content.Path, "Scenes", "LevelTemplate.json")), scene);
        // An empty walkthrough is still a valid JSON array, with its brackets on lines of their
        // own.
        Assert.Equal("[\n]\n", File.ReadAllText(Path.Combine(walkthroughs.Path, $"Level{next}.json")));

        // The level table gains one line and the last level leads on to the new one; nothing else changes.
        string changed = File.ReadAllText(Path.Combine(configs, "LevelCfg.json"));
        // The table ends with the last row, then "]", then a line end. Split at line ends, that
        // gives the row, "]" and an empty piece, so the row is third from the end.
        string added = changed.Split('\n')[^3];
        Assert.StartsWith($"  {{\"ID\": \"{next}\", \"Path\": \"Level{next}\", ", added, StringComparison.Ordinal);
        // The empty NextID is filled in on the old text, before the new row is joined on, so the
        // new row's own NextID is not touched. The second replacement gives the former last row
        // its comma.
        string expected = levelTable.Replace("\"NextID\": \"\"", $"\"NextID\": \"{next}\"", StringComparison.Ordinal)
            .Replace("}\n]", "},\n" + added + "\n]", StringComparison.Ordinal);
        Assert.Equal(expected, changed);

        foreach (string table in (string[])["TitleCfg", "TipCfg", "AnswerCfg"])
        {
            using JsonDocument rows = JsonDocument.Parse(File.ReadAllText(Path.Combine(configs, table + ".json")));
            // The new row must come last. These tables hold LevelID as a number, unlike the ID
            // text of the level table.
            JsonElement row = rows.RootElement.EnumerateArray().Last();
            Assert.Equal(next, row.GetProperty("LevelID").GetInt32());
            // Compares names and order, so a language left out, added or moved fails.
            Assert.Equal(["en", "zh-cn", "zh-hk", "jp", "ko"], row.GetProperty("LangTxt").EnumerateObject().Select(l => l.Name));
        }

        // Runs the full check over both folders, to show that the pieces fit together and not just
        // that each was written.
        ContentReport report = GameContentCheck.Run(content.Path, walkthroughs.Path);
        Assert.True(report.IsClean, string.Join("\n", report.Problems));
    }

    [Fact]
    public void A_level_whose_scene_is_there_already_is_not_made_and_the_tables_stay_as_they_were()
    {
        using TempFolder content = TempFolder.CopyOfContent();
        using var walkthroughs = new TempFolder();
        int next = int.Parse(ShippedLevels.Last, System.Globalization.CultureInfo.InvariantCulture) + 1;
        // A scene under the next level's name stands in the way, while the tables do not know of
        // it.
        File.WriteAllText(Path.Combine(content.Path, "Scenes", $"Level{next}.json"), "{ \"objects\": [] }\n");
        string levelTable = File.ReadAllText(Path.Combine(content.Path, "Configs", "LevelCfg.json"));

        InvalidOperationException refused = Assert.Throws<InvalidOperationException>(() => NewLevel.Create(content.Path, walkthroughs.Path));

        Assert.Contains($"Level{next}.json is there already", refused.Message, StringComparison.Ordinal);
        Assert.Equal(levelTable, File.ReadAllText(Path.Combine(content.Path, "Configs", "LevelCfg.json")));
        // The folder started empty, so a walkthrough written before the refusal would show here.
        // Together with the unchanged table, it shows that the clash is found before these are
        // written.
        Assert.Empty(Directory.EnumerateFiles(walkthroughs.Path));
    }

    [Fact]
    public void F9_in_the_editor_makes_the_next_level_and_opens_it() => BootedGame.Run<NewLevelTests>(nameof(MakeAndOpen));

    private static void MakeAndOpen()
    {
        // Starts empty, so the walkthrough found at the end can only have come from the key press.
        using var walkthroughs = new TempFolder();
        HeadlessHost host = BootedGame.Boot();
        LevelSceneTests.SkipGuide();
        LevelManager.SP.CreateLevel("1");
        var driver = new PlayerDriver(host);
        driver.WaitForScene("Level1");
        EditorOverlay overlay = EditorOverlay.Install(host.Runtime, walkthroughs.Path, keyboardPlay: null);
        overlay.Press(EditorKey.Toggle);

        overlay.Press(EditorKey.NewLevel);

        string next = (int.Parse(ShippedLevels.Last, System.Globalization.CultureInfo.InvariantCulture) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The overlay closes itself and the game goes on to the new level; the test does not press
        // Toggle again.
        Assert.False(overlay.Open);
        driver.WaitForScene("Level" + next);
        // The scene alone is not enough: the level manager must have the new level as its current
        // one too.
        Assert.Equal(next, LevelManager.SP.CurLevelVo?.ID);
        Assert.True(File.Exists(Path.Combine(walkthroughs.Path, $"Level{next}.json")));
    }
}
