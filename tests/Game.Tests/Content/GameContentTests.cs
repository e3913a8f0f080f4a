/*
 * Runs the content checks over the shipped content, which must come out without a fault, and over
 * damaged temporary copies, whose faults must be named with file and place. ContentCheck and
 * LevelCheck are also called directly, while the planted faults go through the executable's
 * --check. Each damaging test edits its own copy, by literal text replacement or by writing whole
 * files, so the tests depend on the exact wording and spacing of the shipped files. The expected
 * messages are literal as well, so rewording a fault means changing it here too.
 */
using Engine.Content;
using Game.Content;
using Game.Desktop;
using Game.Desktop.Checking;
using Game.Tests.Support;

namespace Game.Tests.Content;

public sealed class GameContentTests
{
    [Fact]
    public void The_shipped_content_passes_the_whole_check_with_every_file_in_the_canonical_layout()
    {
        // The walkthrough folder is passed along so that the scripts that win the levels are part
        // of the check.
        ContentReport report = GameContentCheck.Run(GameProcess.ContentFolder, Walkthroughs);

        Assert.True(report.IsClean, report.ToString());
    }

    [Fact]
    public void The_content_check_names_each_fault_with_its_file_and_place()
    {
        // ContentCheck.Run is called directly below, so the game's module is registered first; the
        // expected faults rely on Camera being a known component type and Ghost an unknown one.
        GameModule.Register();
        using TempFolder content = TempFolder.CopyOfContent();
        // Two faults in one object: the first component has a misspelt field (components[0].depht)
        // and the second an unregistered type (components[1].type). The file is otherwise valid
        // JSON, so the check gets as far as both.
        File.WriteAllText(Path.Combine(content.Path, "Scenes", "Broken.json"), """
            { "objects": [ { "id": 1, "name": "Cam", "components": [ { "type": "Camera", "depht": 1 }, { "type": "Ghost" } ] } ] }
            """);
        File.WriteAllText(Path.Combine(content.Path, "Broken.json"), """{ "type": "VTEngineConfig", "m_CameraFar": "far" }""");

        ContentReport report = ContentCheck.Run(new ContentLibrary(content.Path));

        // The comparison is exact and ordered: the unknown type at components[1] is reported
        // before the unknown field at components[0]. The filter keeps lines containing "Broken",
        // which both planted files have in their names, so other problems would not show up here.
        Assert.Equal(
            [
                "content/Broken.json at m_CameraFar: expected a number (Single), found the text \"far\"",
                "content/Scenes/Broken.json at objects[0].components[1].type: unknown component type 'Ghost'; only registered component types can be created from content",
                "content/Scenes/Broken.json at objects[0].components[0].depht: unknown field 'depht' on Camera",
            ],
            report.Problems.Select(p => p.ToString()).Where(p => p.Contains("Broken", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Read from beside the test assembly, not from the content folder, so the scripts have to be
    /// in the test's output.
    /// </summary>
    private static string Walkthroughs => Path.Combine(AppContext.BaseDirectory, "walkthroughs");

    /// <summary>
    /// This has to match an action in Level1.json character for character, because it serves as the
    /// search text. The rows using it put the same text back and append a second action, which
    /// therefore lands in the same state, 'Play' of AmbienceFsm.
    /// </summary>
    private const string Ambience = """{ "type": "RVAudioIDPlay", "audioID": "ambience_room", "isLoop": true }""";

    /// <summary>One fault planted in a copy of the shipped content (a null replacement deletes the file), and the line --check names it with.</summary>
    public static TheoryData<string, string, string?, string> PlantedFaults => new()
    {
        { "content/Scenes/Level1.json", Ambience, Ambience + """, { "type": "RvDialug", "DialugID": 3999 }""",
            "content/Scenes/Level1.json at Ambience/AmbienceFsm state 'Play': RvDialug names DialugID 3999, which content/Configs/DialogCfg.json does not have" },
        { "content/Scenes/Level1.json", Ambience, Ambience + """, { "type": "RVAchievement", "AchievementID": 77 }""",
            "content/Scenes/Level1.json at Ambience/AmbienceFsm state 'Play': RVAchievement names AchievementID 77, which content/Configs/AchievementCfg.json does not have" },
        { "content/Scenes/Level3.json", "\"DialugID\": 3001", "\"DialugID\": 3909",
            "content/Scenes/Level3.json at Story/StoryFsm state 'Intro': RvDialug names DialugID 3909, which content/Configs/DialogCfg.json does not have" },
        { "walkthroughs/Level2.json", "", null,
            "content/Configs/LevelCfg.json at level 2: walkthroughs/Level2.json, the script that wins it, is missing" },
        { "content/Configs/LevelCfg.json", "\"Path\": \"Level4\"", "\"Path\": \"Level4b\"",
            "content/Configs/LevelCfg.json at level 4.Path: 'Scenes/Level4b' is not in the content folder" },
        { "content/Scenes/Level6.json", """{ "type": "RVAchievement", "AchievementID": 62 },""", "",
            "content/Configs/AchievementCfg.json at achievement 62: no level awards it" },
        { "content/Configs/AchievementCfg.json", "ach_crystal\", \"Level\": 5", "ach_crystal\", \"Level\": 6",
            "content/Configs/AchievementCfg.json at achievement 52: it is listed under level 6, but level 5 awards it" },
        { "content/Configs/AchievementCfg.json", "ach_fists\", \"Level\": 4", "ach_fists\", \"Level\": 3",
            "content/Configs/AchievementCfg.json at achievement 42: level 3 already has a box of achievements before another level's; its rows must be neighbours in id order" },
        { "content/Configs/AchievementCfg.json", "\"Achievement/ach_vortex\"", "\"Achievement/ach_whirl\"",
            "content/Configs/AchievementCfg.json at achievement 61.Path: the achievement atlas has no badge 'Achievement/ach_whirl'" },
        { "content/Configs/UITextCfg.json", "\"Key\": \"ach_51\"", "\"Key\": \"ach_510\"",
            "content/Configs/AchievementCfg.json at achievement 51: the screen texts have no name 'ach_51' for it" },
        { "content/Configs/UITextCfg.json", "\"ko\": \"병에 담긴 번개\"", "\"ko\": \"\"",
            "content/Configs/UITextCfg.json at ach_62: no text in 'ko'" },
        { "content/Scenes/Level10.json", "\"StateName\": \"Freed\"", "\"StateName\": \"Free\"",
            "content/Scenes/Level10.json at Stage3/Sails/SailsFsm state 'BarLifted': RVFsmChangeState switches 'Stage1/MillDoor/DoorFsm' to 'Free', which is not one of its states" },
        { "content/Scenes/Level1.json", "{ \"type\": \"RVClickEvent\", \"Event\": \"TOUCH\" }", "{ \"type\": \"RVClickEvent\", \"Event\": \"TOUCHED\" }",
            "content/Scenes/Level1.json at Stage1/Painting/PaintingFsm state 'Hanging': RVClickEvent sends 'TOUCHED', which no transition of the state takes" },
        // A trailing comma is read (the load and level checks pass) but is no part of the layout.
        { "content/Scenes/Level1.json", "\"isLoop\": true }", "\"isLoop\": true, }",
            "content/Scenes/Level1.json at line 14: not in the canonical layout (it should read `\"states\": [ { \"name\": \"Play\", \"actions\": [ { \"type\": \"RVAudioIDPlay\", \"audioI...`); run the game with --format" },
        { "content/Scenes/Level1.json", "\"Line\": \"try_locked\"", "\"Line\": \"try_lockd\"",
            "content/Scenes/Level1.json at Stage1/Door/DoorFsm state 'Locked': RVRefuseTry.Line names the screen text 'try_lockd', which content/Configs/UITextCfg.json does not have" },
        { "content/Configs/LevelCfg.json", "\"LoseReason\": \"lose_level5\"", "\"LoseReason\": \"lose_level50\"",
            "content/Configs/LevelCfg.json at level 5.LoseReason: names the screen text 'lose_level50', which content/Configs/UITextCfg.json does not have" },
        { "content/Configs/UITextCfg.json", "\"ko\": \"남은 상자\"", "\"ko\": \" \"",
            "content/Configs/UITextCfg.json at count_crates: no text in 'ko'" },
        { "content/Configs/BagItemCfg.json", "\"ko\": \"작은 열쇠\"", "\"ko\": \"\"",
            "content/Configs/BagItemCfg.json at item 1.Name: no text in 'ko'" },
        { "content/Configs/NudgeCfg.json", "{\"Machine\": \"DrawerFsm\", \"States\": [\"Open\"]}", "{\"Machine\": \"DrawerFsm\", \"States\": [\"Opened\"]}",
            "content/Configs/NudgeCfg.json at level 1 step 1.DoneWhen[0]: names the state 'Opened' of 'Stage1/Drawer/DrawerFsm', which is not one of its states" },
        { "content/Configs/NudgeCfg.json", "\"Machine\": \"ChestFsm\"", "\"Machine\": \"TrunkFsm\"",
            "content/Configs/NudgeCfg.json at level 7 step 1.DoneWhen[0]: names the machine 'TrunkFsm', which content/Scenes/Level7.json does not have" },
        { "content/Configs/NudgeCfg.json", "{\"Item\": 6}", "{\"Item\": 7}",
            "content/Configs/NudgeCfg.json at level 3 step 1.DoneWhen[0]: names item 7, which content/Scenes/Level3.json never hands out" },
        { "content/Configs/NudgeCfg.json", "\"Text\": \"nudge_9_2\"", "\"Text\": \"nudge_9_20\"",
            "content/Configs/NudgeCfg.json at level 9 step 2.Text: names the screen text 'nudge_9_20', which content/Configs/UITextCfg.json does not have" },
        { "content/Scenes/Level7.json", "\"name\": \"ChestCloseUp\", \"active\": false", "\"name\": \"ChestCloseUp\"",
            "content/Scenes/Level7.json at Stage1/ChestCloseUp: a close-up starts put away: give its object \"active\": false and open it with RVOpenCloseUp" },
        // A screen text that outgrows its label at the largest text size, a table text too long even for a title that
        // shrinks to fit, and a box made too low for the item lines it shows.
        { "content/Configs/UITextCfg.json", "\"jp\": \"文字の大きさ\"", "\"jp\": \"文字の大きさを選ぶ\"",
            "content/SetUpPanel.json at SetUpPanel/Box/TextSizeLabel: at the largest text size \"文字の大きさを選ぶ\" (jp) is 358 wide, wider than its box of 260; widen the box, shorten the text or let it wrap" },
        { "content/Configs/TitleCfg.json", "\"jp\": \"閉ざされた書斎\"", "\"jp\": \"閉ざされた古い書斎の奥\"",
            "content/GameUI.json at GameUI/SafeArea/TopBar/TitlePlate/Title: at its own size (it shrinks to fit) \"閉ざされた古い書斎の奥\" (jp) is 292 wide, wider than its box of 250; widen the box, shorten the text or let it wrap" },
        { "content/BagItemPanel.json", "\"sizeDelta\": [380, 130]", "\"sizeDelta\": [380, 60]",
            "content/BagItemPanel.json at BagItemPanel/Box/Desc: at the largest text size \"An iron key from the desk drawer.\" (en) takes 2 line(s), 79 high, taller than its box of 60; make the box taller or the text shorter" },
    };

    /// <summary>
    /// Each row runs on a fresh copy. For the ach_crystal row, "Level": 5 becomes "Level": 6 in
    /// AchievementCfg.json, the check runs on the edited copy, and one output line has to say that
    /// achievement 52 is listed under level 6 but awarded by level 5. A new row needs a search text
    /// found in its file and the full fault line, without the closing summary.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlantedFaults))]
    public void Check_on_the_executable_names_a_fault_planted_in_a_copy_of_the_content_with_its_file_and_place(string file, string find, string? replace, string expected)
    {
        using var copy = new TempFolder();
        string content = Path.Combine(copy.Path, "content");
        CopyFolder(GameProcess.ContentFolder, content);
        // Only the content path is given to --check, yet the row that deletes
        // walkthroughs/Level2.json expects the loss to be noticed, so the scripts have to lie
        // beside the content folder under this name.
        CopyFolder(Walkthroughs, Path.Combine(copy.Path, "walkthroughs"));
        // The untouched copy has to pass first; otherwise a fault already in the content or caused
        // by the copying could be mistaken for the planted one.
        Assert.Equal((DesktopApp.ExitOk, ""), Faults(content));

        // The row's path starts at the copy's root, with content/ or walkthroughs/, the same form
        // the fault lines use.
        string path = Path.Combine(copy.Path, file);
        // Null and "" differ: null deletes the file and leaves find unused, while "" only cuts the
        // found text out, as in the Level6.json row that removes an award.
        if (replace is null)
        {
            File.Delete(path);
        }
        else
        {
            string text = File.ReadAllText(path);
            // Replace returns the text unchanged when it finds nothing, so a search text gone
            // stale after a content edit is caught here instead of surfacing as a missing fault.
            // Replace also changes every occurrence, so the search text should be specific enough
            // to hit only what the row means.
            Assert.Contains(find, text, StringComparison.Ordinal);
            File.WriteAllText(path, text.Replace(find, replace, StringComparison.Ordinal));
        }

        (int exitCode, string faults) = Faults(content);
        Assert.Equal(DesktopApp.ExitContentFaults, exitCode);
        // Compares whole lines, not substrings, so expected must be complete. Further lines are
        // allowed, since one planted change can cause several faults.
        Assert.Contains(expected, faults.Split('\n'));
    }

    /// <summary>The exit code of --check on <paramref name="content"/>, and its fault lines without the closing summary.</summary>
    private static (int ExitCode, string Faults) Faults(string content)
    {
        using var output = new StringWriter();
        int exitCode = DesktopApp.Run(["--check", "--content", content], output);
        // Line endings are unified so that no line keeps a '\r' on Windows, and the final line
        // break is trimmed so that the last element is the summary, not an empty string.
        string[] lines = output.ToString().ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');
        // Drops the summary line. A run that prints only the summary gives "", which is what the
        // check of the untouched copy expects.
        return (exitCode, string.Join('\n', lines[..^1]));
    }

    /// <summary>
    /// Copies files at any depth, but leaves empty folders behind. File.Copy throws if the target
    /// exists, so the destination must not already hold these files.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            // File.Copy does not create folders, so the parent has to exist first; creating one
            // that is already there does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    [Fact]
    public void A_check_of_changed_files_names_their_faults_and_after_a_table_changed_those_of_every_level()
    {
        using TempFolder content = TempFolder.CopyOfContent();
        string level1 = Path.Combine(content.Path, "Scenes", "Level1.json");
        string level2 = Path.Combine(content.Path, "Scenes", "Level2.json");
        File.WriteAllText(level1, File.ReadAllText(level1).Replace("\"Event\": \"TOUCH\"", "\"Event\": \"TOUCHED\"", StringComparison.Ordinal));
        File.WriteAllText(level2, File.ReadAllText(level2).Replace("\n", "\n\n", StringComparison.Ordinal));
        const string Sent = "content/Scenes/Level1.json at Stage1/Painting/PaintingFsm state 'Hanging': RVClickEvent sends 'TOUCHED', which no transition of the state takes";
        // Only the start of the message, because the full one goes on to quote what the line
        // should read; it is matched with StartsWith below.
        const string Layout = "content/Scenes/Level2.json at line 2: not in the canonical layout";

        string[] sceneChanged = Lines(GameContentCheck.RunOn(content.Path, [level1], walkthroughFolder: null));
        // DialogCfg.json is not edited, only named as changed. Since scenes refer to tables,
        // naming one brings up Level1's fault, but Level2's layout fault stays out because that
        // file is not in the list.
        string[] tableChanged = Lines(GameContentCheck.RunOn(content.Path, [Path.Combine(content.Path, "Configs", "DialogCfg.json")], walkthroughFolder: null));
        string[] secondChanged = Lines(GameContentCheck.RunOn(content.Path, [level2], walkthroughFolder: null));

        Assert.Equal([Sent], sceneChanged);
        Assert.Equal([Sent], tableChanged);
        // Naming only Level2.json must give its layout fault exactly once and must not bring in
        // Level1's fault, although that is still in the copy.
        Assert.Single(secondChanged, line => line.StartsWith(Layout, StringComparison.Ordinal));
        Assert.DoesNotContain(Sent, secondChanged);
    }

    [Fact]
    public void A_table_row_or_scene_too_broken_to_follow_is_named_and_the_check_goes_on_past_it()
    {
        using TempFolder content = TempFolder.CopyOfContent();
        string levels = Path.Combine(content.Path, "Configs", "LevelCfg.json");
        // Three faults of different weight: a word where the level table has a number, a scene
        // whose objects are not a list, and an unknown dialogue number in a scene that can still
        // be followed. The last shows that the check goes on past the first two.
        File.WriteAllText(levels, File.ReadAllText(levels).Replace("\"AnswerID\": 2,", "\"AnswerID\": \"two\",", StringComparison.Ordinal));
        File.WriteAllText(Path.Combine(content.Path, "Scenes", "Level4.json"), "{ \"objects\": 7 }");
        string level3 = Path.Combine(content.Path, "Scenes", "Level3.json");
        File.WriteAllText(level3, File.ReadAllText(level3).Replace("\"DialugID\": 3001", "\"DialugID\": 3909", StringComparison.Ordinal));

        var report = new ContentReport();
        LevelCheck.Run(content.Path, walkthroughFolder: null, report);

        // The levels skipped leave their achievements unawarded too; those faults are the check going on.
        string[] problems = [.. report.Problems.Select(p => p.ToString()).Select(p => p.Split(": ", 3) is [var file, "the level check cannot follow it", _] ? $"{file}: cannot follow" : p)];
        // The projection above splits each problem at ": " into at most three parts and, when the
        // middle one is the "cannot follow" phrase, drops the third, so its detail is not pinned
        // down. The Level3 fault has only one ": ", gives two parts and stays whole.
        Assert.Contains("content/Configs/LevelCfg.json: cannot follow", problems);
        Assert.Contains("content/Scenes/Level4.json: cannot follow", problems);
        Assert.Contains("content/Scenes/Level3.json at Story/StoryFsm state 'Intro': RvDialug names DialugID 3909, which content/Configs/DialogCfg.json does not have", problems);
    }

    private static string[] Lines(ContentReport report) => [.. report.Problems.Select(p => p.ToString())];

    [Fact]
    public void The_level_check_names_each_name_that_leads_nowhere_with_its_file_and_place()
    {
        using TempFolder content = TempFolder.CopyOfContent();
        // Replaces the whole scene with one where each name breaks a different link. Locked takes
        // only OPEN, so KNOCK leads nowhere; ref 5 points back at DoorFsm itself, which has no
        // state 'Ajar'; no transition reaches 'Forgotten'. Item 1 is a real item, but the 'Door'
        // it is used on has neither an RVItemDrop nor a collider here, which gives the last two
        // expected faults.
        File.WriteAllText(Path.Combine(content.Path, "Scenes", "Level1.json"), """
            { "objects": [
              { "name": "Level", "components": [ { "type": "LevelScene" }, { "type": "RVStageTransitionStateMachine" } ] },
              { "name": "Door", "components": [ { "type": "AnimationPlayer", "animations": "Animations/Door" },
                { "id": 5, "type": "StateMachine", "name": "DoorFsm", "states": [
                  { "name": "Locked", "actions": [ { "type": "RVClickEvent", "Event": "KNOCK" }, { "type": "RVAnimatorPlay", "stateName": "Slam" } ],
                    "transitions": { "OPEN": "Open" } },
                  { "name": "Open", "actions": [ { "type": "RVFsmChangeState", "FsmComponent": { "ref": 5 }, "StateName": "Ajar" } ] },
                  { "name": "Forgotten" } ] } ] },
              { "name": "Key", "components": [ { "type": "StateMachine", "name": "KeyFsm",
                "states": [ { "name": "Lying", "actions": [ { "type": "RVPickUpItem", "ItemID": 1 }, { "type": "RVDeleteBagItem", "itemID": 99 } ] } ] } ] }
            ] }
            """);

        string items = Path.Combine(content.Path, "Configs", "BagItemCfg.json");
        // A fault in a table, not in the scene: the item's icon name no longer matches the atlas.
        // It falls outside the Level1 filter and is asserted separately at the end.
        File.WriteAllText(items, File.ReadAllText(items).Replace("\"item_key\"", "\"item_lost\"", StringComparison.Ordinal));

        var report = new ContentReport();
        LevelCheck.Run(content.Path, walkthroughFolder: null, report);
        string[] problems = [.. report.Problems.Select(p => p.ToString())];

        const string Level1 = "content/Scenes/Level1.json";
        // The faults are sorted ordinally, so the order of reporting does not matter, but the list
        // is exact: one extra Level1 fault fails the test. New entries must be placed in ordinal
        // order, where ' ' and '/' come before ':'; "Door/DoorFsm state" thus precedes
        // "Door/DoorFsm:", and that precedes "Door:".
        Assert.Equal(
            [
                $"{Level1} at Door/DoorFsm state 'Locked': RVAnimatorPlay plays 'Slam', which the animations of 'Door' do not have",
                $"{Level1} at Door/DoorFsm state 'Locked': RVClickEvent sends 'KNOCK', which no transition of the state takes",
                $"{Level1} at Door/DoorFsm state 'Open': RVFsmChangeState switches 'Door/DoorFsm' to 'Ajar', which is not one of its states",
                $"{Level1} at Door/DoorFsm: nothing leads to the state 'Forgotten'",
                $"{Level1} at Door: its animation sends 'OPENED', which no state machine on it takes",
                $"{Level1} at Key/KeyFsm state 'Lying': RVDeleteBagItem names itemID 99, which content/Configs/BagItemCfg.json does not have",
                $"{Level1} at Level: the state-machine stage transition needs a machine with the state 'StartStageTransform'",
                $"{Level1}: item 1 is used on 'Door', but no object of that name takes items with RVItemDrop",
                $"{Level1}: item 1 reacts to passing over 'Door', but no object of that name has a collider",
            ],
            problems.Where(p => p.StartsWith(Level1, StringComparison.Ordinal)).Order(StringComparer.Ordinal));
        Assert.Contains("content/Configs/BagItemCfg.json at item 1.IconUrl: the item atlas has no icon 'item_lost'", problems);
    }
}
