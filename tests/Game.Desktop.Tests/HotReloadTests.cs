/*
 * Checks that edited content reaches a running game without disturbing the player's save. One test
 * runs the game in a window on a virtual display and edits a watched file from outside; the others
 * hand a private method's name to BootedGame.Run, boot a headless host there and trigger the
 * reload by F5 or by calling the reloader. Each of them edits the files only after the game has
 * loaded them, then looks at tables, atlases, scene or inspector for the result. Where the save
 * matters, a snapshot of the data folder is taken before the reload and compared after it.
 */
using Engine.Hosting;
using Engine.Input;
using Engine.StateMachines;
using Game.Desktop.Scripting;
using Game.Bootstrap;
using Game.Desktop.HotReload;
using Game.Desktop.Inspector;
using Game.Level;
using Game.Progress;
using Game.Tests.Bootstrap;
using Game.Tests.Level;
using Game.Tests.Support;
using Vantle;

namespace Game.Desktop.Tests;

public sealed class HotReloadTests
{
    /// <summary>
    /// Key of the text record that reads "Escape" in English until a test edits it.
    /// </summary>
    private const string Title = "window_title";

    [Fact]
    public void F5_reads_the_edited_tables_and_atlases_and_restarts_the_level_at_its_stage_with_the_record_untouched() =>
        BootedGame.Run<HotReloadTests>(nameof(ReloadOnStageThree));

    [Fact]
    public void A_broken_table_keeps_its_records_and_a_broken_scene_leaves_the_level_running_with_the_notice() =>
        BootedGame.Run<HotReloadTests>(nameof(ReloadBrokenFiles));

    [Fact]
    public void A_reload_checks_the_content_and_lists_what_it_finds_in_the_inspector() =>
        BootedGame.Run<HotReloadTests>(nameof(ReloadWithAFault));

    [Fact]
    public async Task An_edit_saved_into_the_watched_folder_reloads_the_scene_of_a_window_run_and_leaves_the_save_as_it_was()
    {
        using var display = new VirtualDisplay();
        using TempFolder content = TempFolder.CopyOfContent();
        using var data = new TempFolder();
        string scene = Path.Combine(content.Path, "Scenes", "Level1.json");
        string script = Path.Combine(data.Path, "wait.json");

        // The script ends only once the reloaded scene shows the renamed drawer.
        File.WriteAllText(script, """[ { "waitFor": { "object": "Level", "frames": 600 } }, { "waitFor": { "object": "Stage1/Drawer2", "frames": 600 } } ]""");
        string log = Path.Combine(data.Path, "game.log");
        // The run goes on a task of its own because the scene has to be edited while the game is
        // still playing; its result is awaited after the edit.
        Task<(int ExitCode, string Output)> run = Task.Run(() => GameProcess.RunOn(display.Name,
            "--dev", "--content", content.Path, "--data", data.Path, "--scene", "Level1", "--script", script));
        // The edit must wait for the first frame: made earlier, it could be taken in by the first
        // load and leave no reload to observe.
        Assert.True(await GameLog.WaitFor(log, "First frame shown", run), $"The game showed no first frame.\n{GameLog.Read(log)}");

        // Log files and the test's own wait.json are left out of the snapshot, so what is compared
        // is the data the game keeps.
        Dictionary<string, byte[]> record = Record(data.Path);
        // Makes sure the save exists by now; without it the comparison at the end could pass on a
        // folder that holds no save.
        Assert.Contains("UserData.vantle", record.Keys);

        // An editor's save: the file is written in two goes, as several events, for one reload.
        string text = File.ReadAllText(scene).Replace("\"name\": \"Drawer\"", "\"name\": \"Drawer2\"", StringComparison.Ordinal);
        // The first write leaves half of the JSON on disk, so a reload that starts at once would
        // read a broken scene.
        File.WriteAllText(scene, text[..(text.Length / 2)]);
        File.WriteAllText(scene, text);
        (int exitCode, string output) = await run;

        Assert.True(exitCode == 0, output);
        // Single fails on no such line and also on two, so both writes together must lead to
        // exactly one reload.
        Assert.Single(output.Split('\n'), line => line.Contains("Content reloaded: the tables, templates and the scene 'Level1' at stage 1", StringComparison.Ordinal));
        Assert.Contains("The content check finds nothing wrong.", output, StringComparison.Ordinal);
        // Compares the set of files as well as their bytes, so an added or removed file fails too.
        Assert.Equal(record, Record(data.Path));
    }

    private static void ReloadOnStageThree()
    {
        HeadlessHost host = BootedGame.Boot();
        LevelSceneTests.SkipGuide();
        // Without a watcher the reload comes only from the key press below, not from the file
        // writes.
        ContentReloader.Install(host.Runtime, watcher: null, forgetDrawn: null);
        LevelManager.SP.CreateLevel("2");
        host.RunFrames(2);
        // Leaves the first stage, so that a reload which merely started the level afresh would
        // show up as stage 1 instead of 3.
        VTEventManager.SP.ExecuteEvent(RVEvent.ChangeStage, [0, 3]);
        host.RunSeconds(2);
        // Taken after the level and stage changes, so anything they save belongs to the baseline
        // and a difference points to the reload.
        Dictionary<string, byte[]> record = Record(VTApplicationInfo.PersistentDataPath);
        string titles = Path.Combine(BootedGame.ContentPath, "Configs", "UITextCfg.json");
        File.WriteAllText(titles, File.ReadAllText(titles).Replace("\"en\": \"Escape\"", "\"en\": \"Escape, edited\"", StringComparison.Ordinal));
        string atlas = Path.Combine(BootedGame.ContentPath, "Atlas", "Panels.json");
        File.WriteAllText(atlas, File.ReadAllText(atlas).Replace("\"ribbon\":", "\"ribbon_edited\":", StringComparison.Ordinal));

        Press(host, Key.F5);
        host.RunFrames(3);

        Assert.Equal("Escape, edited", UITextVoCfgMgr.SP.GetConfig(Title)!.LangTxt["en"]);
        // The old sprite name must be gone and the new one present; (true, false) would mean the
        // atlas was not read again.
        Assert.Equal((false, true), (RVAtlasManager.SP.GetSprite("ribbon", "Panels") is not null, RVAtlasManager.SP.GetSprite("ribbon_edited", "Panels") is not null));
        Assert.Equal("Level2", VTDirector.SP.CurScene!.Name);
        // The stage is held both by the level scene and by a global state machine variable, and
        // the two must agree after the restart.
        Assert.Equal((3, 3), (CurrentLevel().CurStage, StateMachineGlobals.Current.Find<int>(RVStageTransitionBase.GlobalCurStageName)!.Value));
        Assert.Equal("2", LevelManager.SP.CurLevelVo!.ID);
        Assert.Equal(record, Record(VTApplicationInfo.PersistentDataPath));
    }

    private static void ReloadBrokenFiles()
    {
        HeadlessHost host = BootedGame.Boot();
        LevelSceneTests.SkipGuide();
        ContentReloader reloader = ContentReloader.Install(host.Runtime, watcher: null, forgetDrawn: null);
        LevelManager.SP.CreateLevel("1");
        host.RunFrames(2);
        // Two kinds of damage: this table breaks off in the middle of a record, while the scene
        // below is valid JSON with a number where its objects belong.
        File.WriteAllText(Path.Combine(BootedGame.ContentPath, "Configs", "UITextCfg.json"), "[ {\"Key\": ");
        File.WriteAllText(Path.Combine(BootedGame.ContentPath, "Scenes", "Level1.json"), "{ \"objects\": 7 }");

        reloader.Reload(host.Runtime);
        host.RunFrames(3);

        // The text loaded at boot is still served, since the broken table did not replace it.
        Assert.Equal("Escape", UITextVoCfgMgr.SP.GetConfig(Title)!.LangTxt["en"]);
        Assert.Equal("Level1", VTDirector.SP.CurScene!.Name);
        // The drawer can still be found, so the failed reload did not tear down the running level
        // first.
        Assert.NotNull(host.Runtime.Scenes.FindByName("Drawer"));
        Assert.Contains(RVNotice.SceneFailed, RVNotice.SP.Shown);
    }

    private static void ReloadWithAFault()
    {
        HeadlessHost host = BootedGame.Boot();
        LevelInspector inspector = LevelInspector.Install(host.Runtime);
        ContentReloader reloader = ContentReloader.Install(host.Runtime, watcher: null, forgetDrawn: null);
        string scene = Path.Combine(BootedGame.ContentPath, "Scenes", "Level1.json");
        // Renames the event that the painting's click sends; no transition of that state takes
        // TOUCHED, which gives the content check one fault to find.
        File.WriteAllText(scene, File.ReadAllText(scene).Replace("\"Event\": \"TOUCH\"", "\"Event\": \"TOUCHED\"", StringComparison.Ordinal));

        reloader.Reload(host.Runtime);
        // The overlay is opened only after the reload, and its report must still hold the fault
        // found before.
        Press(host, Key.F1);

        Assert.Contains(
            "Content faults (1)\ncontent/Scenes/Level1.json at Stage1/Painting/PaintingFsm state 'Hanging': RVClickEvent sends 'TOUCHED', which no transition of the state takes\n",
            inspector.Report,
            StringComparison.Ordinal);
    }

    /// <summary>
    /// Single throws unless exactly one root object is named "Level", so an old level left beside
    /// the reloaded one would fail the test.
    /// </summary>
    private static LevelScene CurrentLevel() =>
        VTDirector.SP.CurScene!.RootObjects.Single(r => r.Name == "Level").GetComponent<LevelScene>()!;

    /// <summary>Every file of the data folder but the logs, which a run writes as it goes.</summary>
    private static Dictionary<string, byte[]> Record(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(file => !file.EndsWith(".log", StringComparison.Ordinal) && !file.EndsWith("wait.json", StringComparison.Ordinal))
            .ToDictionary(file => Path.GetRelativePath(folder, file), File.ReadAllBytes);

    private static void Press(HeadlessHost host, Key key) => new PlayerDriver(host).Key(key);
}
