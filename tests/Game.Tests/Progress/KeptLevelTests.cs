/*
 * Runs the game as a separate process on data folders holding a kept Level 2, and checks what it
 * prints, dumps and leaves on disk. The KeptLevel2 fixture plays the level once and exposes the
 * folder and the decrypted record. Tests of normal use take both files through Copy and drive the
 * game with a JSON script; the fault theory copies only the save and writes a kept file spoiled by
 * Faulty. The fixture's own folder is only read, so the tests do not depend on their order.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Progress;
using Game.Tests.Support;
using Vantle;

namespace Game.Tests.Progress;

/// <summary>
/// A kept Level 2 (a coin in the bag) entered again, restarted, marked on level select, and damaged in every
/// way a file can be: a kept level that cannot be put back starts the level fresh, the player is told once in
/// the screen-text table's words, and the file is set aside as the save's unreadable files are.
/// </summary>
public sealed class KeptLevelTests(KeptLevelTests.KeptLevel2 kept) : IClassFixture<KeptLevelTests.KeptLevel2>
{
    private const string Level = "2";

    /// <summary>
    /// Faulty switches on these names, so a new fault needs an entry here and a case there.
    /// </summary>
    public static TheoryData<string> Faults =>
    [
        "empty", "damaged", "truncated", "other key", "not a record", "other content", "other layout", "other level",
        "unknown object", "unknown machine", "unknown state", "variable of another kind", "unknown item", "unknown stage",
        "close-up that is none",
    ];

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_kept_level_that_cannot_be_put_back_starts_the_level_fresh_with_the_notice(string fault)
    {
        // The run sets the bad file aside, so each case needs a folder that no other case sees.
        using var data = new TempFolder();
        File.Copy(Path.Combine(kept.Folder, ProgressGame.SaveName), Path.Combine(data.Path, ProgressGame.SaveName));
        // Held in a variable because the same bytes are the expected content of the set-aside
        // file.
        byte[] bad = Faulty(fault, kept.Record);
        string file = Path.Combine(data.Path, RVKeptLevels.FileName(Level));
        File.WriteAllBytes(file, bad);

        (int exitCode, string output) = GameProcess.Run("--headless", "--no-ads", "--data", data.Path, "--scene", "Level" + Level, "--frames", "20");

        // The process output serves as the failure message, being the main clue to what went wrong
        // in the other process.
        Assert.True(exitCode == 0, output);
        Assert.Contains("cannot be put back", output, StringComparison.Ordinal);
        // Together with the line above, this rules out a run that reports the fault and yet
        // restores the level.
        Assert.DoesNotContain("was put back", output, StringComparison.Ordinal);
        Assert.Single(output.Split('\n'), line => line.Contains("Told the player: \"Where you left this level could not be restored", StringComparison.Ordinal));
        Assert.Equal(bad, File.ReadAllBytes(file + VTSaveData.SetAsideSuffix));
    }

    [Fact]
    public void The_kept_level_comes_back_with_its_coin_and_restarting_it_from_the_settings_forgets_it()
    {
        using var data = Copy(kept);
        string script = Path.Combine(data.Path, "restart.json");
        string restored = Path.Combine(data.Path, "restored.json");
        // With two dollar signs, single braces are JSON text and only double ones insert a value.
        // Serialize supplies the quotes and escapes the path, whose backslashes on Windows would
        // otherwise break the JSON. The dump comes before the tap on the menu, so it shows the
        // restored level and not the restarted one.
        File.WriteAllText(script, $$"""
            [ { "waitFor": "VTUICanvas/GameUI/SafeArea/TopBar/MenuBtn" }, { "waitFrames": 10 }, { "dump": {{JsonSerializer.Serialize(restored)}} },
              { "tap": "VTUICanvas/GameUI/SafeArea/TopBar/MenuBtn" }, { "waitFrames": 20 }, { "tap": "VTUICanvas/GameUI/SetUpPanel/Box/ReplayBtn" },
              { "waitFor": "Plant" }, { "waitFrames": 30 } ]
            """);

        (int exitCode, string output) = GameProcess.Run("--headless", "--no-ads", "--data", data.Path, "--scene", "Level" + Level, "--script", script);

        Assert.True(exitCode == 0, output);
        Assert.Contains($"Level {Level} was put back", output, StringComparison.Ordinal);
        using (JsonDocument dump = JsonDocument.Parse(File.ReadAllText(restored)))
        {
            Assert.True(DumpedScene.IsActive(dump.RootElement, "BagCanvas/BagPanel/Scroll/Content/BagItem"));
            // Find must throw here: the coin picked up in the fixture's run has to be missing from
            // the scene, not just inactive. The table's coin, which that run never tapped, is
            // still there.
            Assert.Throws<InvalidOperationException>(() => DumpedScene.Find(dump.RootElement, "Stage1/PotCoin"));
            Assert.True(DumpedScene.IsActive(dump.RootElement, "Stage1/TableCoin"));
        }

        // The script waits 30 frames after the restart but touches nothing in the level, so the
        // run must end without a kept file. The second run then confirms that nothing is restored.
        Assert.False(File.Exists(Path.Combine(data.Path, RVKeptLevels.FileName(Level))));
        (exitCode, output) = GameProcess.Run("--headless", "--no-ads", "--data", data.Path, "--scene", "Level" + Level, "--frames", "10");
        Assert.True(exitCode == 0, output);
        Assert.DoesNotContain("was put back", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Starts without --scene, so the script has to pass through the start button to reach the list
    /// of doors.
    /// </summary>
    [Fact]
    public void Level_select_marks_the_door_of_the_kept_level_only()
    {
        using var data = Copy(kept);
        string script = Path.Combine(data.Path, "select.json");
        string dump = Path.Combine(data.Path, "doors.json");
        File.WriteAllText(script, $$"""
            [ { "waitFrames": 5 }, { "tap": "Canvas/StartButton" }, { "waitFor": "Canvas/SafeArea/List/Column" }, { "waitFrames": 5 },
              { "dump": {{JsonSerializer.Serialize(dump)}} } ]
            """);

        (int exitCode, string output) = GameProcess.Run("--headless", "--no-ads", "--data", data.Path, "--script", script);

        Assert.True(exitCode == 0, output);
        using JsonDocument doors = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.True(DumpedScene.IsActive(doors.RootElement, "Canvas/SafeArea/List/Column/Room2/kept_mark"));
        // Throws only if the mark is absent altogether; a hidden mark on the first door would fail
        // the test.
        Assert.Throws<InvalidOperationException>(() => DumpedScene.Find(doors.RootElement, "Canvas/SafeArea/List/Column/Room1/kept_mark"));
    }

    [Fact]
    public void Escape_and_OK_in_the_middle_of_a_level_keeps_what_was_done_since()
    {
        // The run overwrites the kept level, which must not happen in the folder the fixture
        // shares.
        using var data = Copy(kept);
        string script = Path.Combine(data.Path, "quit.json");
        // Taps the coin still lying on the table, closes the item panel, and only then presses
        // Escape and confirms, so the new coin exists only in the play since the restore.
        File.WriteAllText(script, """
            [ { "waitFor": "VTUICanvas/GameUI/SafeArea/TopBar/MenuBtn" }, { "waitFrames": 10 }, { "tap": "TableCoin" },
              { "waitFor": "VTUICanvas/GameUI/BagItemPanel/Box/OkBtn" }, { "waitFrames": 30 }, { "tap": "VTUICanvas/GameUI/BagItemPanel/Box/OkBtn" },
              { "waitFrames": 20 }, { "key": "Escape" }, { "waitFrames": 2 }, { "tap": "StandInAds/Dialog/Box/OkBtn" }, { "waitFrames": 600 } ]
            """);

        (int exitCode, string output) = GameProcess.Run("--headless", "--no-ads", "--data", data.Path, "--scene", "Level" + Level, "--script", script);

        Assert.True(exitCode == 0, output);
        Assert.Contains("The player confirmed the exit dialog", output, StringComparison.Ordinal);
        JsonObject record = Read(data.Path);
        // One coin came from the fixture's run and one from this script. Single also demands that
        // they share one bag entry with a count of 2, not two entries of 1.
        Assert.Equal(2, record["Bag"]!.AsArray().Single()!["Count"]!.GetValue<int>());
    }

    /// <summary>
    /// Works in two stages: faults of the file itself return at once, while faults of content alter
    /// one part of a copied record and fall through to the common enciphering at the end, so they
    /// can be found only after decrypting and parsing.
    /// </summary>
    private static byte[] Faulty(string fault, JsonObject good)
    {
        // A deep copy, since the argument is the fixture's shared record and later cases need it
        // whole.
        JsonObject record = good.DeepClone().AsObject();
        byte[] whole = Encipher(good.ToJsonString());
        switch (fault)
        {
            case "empty": return [];
            // Every seventh byte, beginning with index 3, has its bits inverted; a 20-byte file
            // would change at 3, 10 and 17.
            case "damaged": return [.. whole.Select(static (b, i) => i % 7 == 3 ? (byte)~b : b)];
            case "truncated": return whole[..(whole.Length / 2)];
            // The text is sound and only the key differs, unlike the damaged and truncated cases.
            case "other key": return VTEncrypt.Encrypt(good.ToJsonString(), "com.someone.else");
            case "not a record": return Encipher("[1, 2, 3]");
            case "other content": record["ContentHash"] = "0"; break;
            // One above whatever the current version is, so the case needs no change when the
            // version moves.
            case "other layout": record["Version"] = KeptLevel.CurrentVersion + 1; break;
            case "other level": record["Level"] = "3"; break;
            // Index 0 requires the kept record to hold at least one object; the machine cases
            // below ask the same of its machines.
            case "unknown object": record["Objects"]![0]!["Key"] = "NoSuchObject"; break;
            case "unknown machine": record["Machines"]![0]!["Name"] = "NoSuchMachine"; break;
            case "unknown state": record["Machines"]![0]!["State"] = "NoSuchState"; break;
            // Looked up by name because its position in the list is not fixed here; First throws
            // if it is missing.
            case "variable of another kind":
                JsonNode stage = record["Globals"]!.AsArray().First(static v => v!["Name"]!.GetValue<string>() == "RVGlobalCurStage")!;
                stage["Kind"] = "bool";
                stage["Value"] = "two";
                break;
            case "unknown item": record["Bag"]!.AsArray().Add(new JsonObject { ["ID"] = 987654, ["Count"] = 1 }); break;
            case "unknown stage": record["Stage"] = 9; break;
            // Unlike an unknown object, this path points at the plant the fixture's script taps;
            // what is wrong is its use as a close-up.
            case "close-up that is none": record["CloseUp"] = "Stage1/Plant"; break;
            default: throw new ArgumentOutOfRangeException(nameof(fault), fault, null);
        }

        return Encipher(record.ToJsonString());
    }

    private static byte[] Encipher(string text) => VTEncrypt.Encrypt(text, ProgressGame.Key);

    /// <summary>
    /// Throws on a missing file, on text that does not parse and on JSON that is no object, so a
    /// test reading a bad keep fails here rather than at a later assertion.
    /// </summary>
    private static JsonObject Read(string folder) =>
        JsonNode.Parse(VTEncrypt.DecryptToString(File.ReadAllBytes(Path.Combine(folder, RVKeptLevels.FileName(Level))), ProgressGame.Key)!)!.AsObject();

    /// <summary>A data folder of its own holding the fixture's save and kept level.</summary>
    private static TempFolder Copy(KeptLevel2 kept)
    {
        // Handed over undisposed: the caller owns the folder and deletes it through its using
        // declaration.
        var data = new TempFolder();
        // Both files are needed, the save for the levels' progress and the keep for the level
        // itself; File.Copy throws if the fixture's run left either out.
        foreach (string name in (string[])[ProgressGame.SaveName, RVKeptLevels.FileName(Level)])
        {
            File.Copy(Path.Combine(kept.Folder, name), Path.Combine(data.Path, name));
        }

        return data;
    }

    /// <summary>A data folder whose Level 2 was played a little (a coin in the bag) and then left by the end of the run.</summary>
    public sealed class KeptLevel2 : IDisposable
    {
        public KeptLevel2()
        {
            // Level 1 is passed and level 2 open, so the save agrees with a player who is in the
            // middle of level 2.
            var progress = new UserData { IsFirst = false, IsGuide = true };
            progress.Levels["1"] = new UserLevelData { ID = "1", Type = UserLevelData.Passed };
            progress.Levels["2"] = new UserLevelData { ID = "2", Type = UserLevelData.Open };
            File.WriteAllBytes(Path.Combine(Folder, ProgressGame.SaveName), Encipher(VTJsonMapper.ToJson(progress)));
            string script = Path.Combine(Folder, "play.json");
            // Shakes the plant, waits for its coin, takes it and closes the item panel. The waits
            // between steps give each object time to be ready for the tap; the run then ends with
            // the level unfinished.
            File.WriteAllText(script, """
                [ { "waitFor": "Plant" }, { "waitFrames": 10 }, { "tap": "Plant" }, { "waitFor": "PotCoin" }, { "waitFrames": 40 },
                  { "tap": "PotCoin" }, { "waitFor": "VTUICanvas/GameUI/BagItemPanel/Box/OkBtn" }, { "waitFrames": 30 },
                  { "tap": "VTUICanvas/GameUI/BagItemPanel/Box/OkBtn" }, { "waitFrames": 20 } ]
                """);

            (int exitCode, string output) = GameProcess.Run("--headless", "--no-ads", "--data", Folder, "--scene", "Level" + Level, "--script", script);

            Assert.True(exitCode == 0, output);
            Record = Read(Folder);
            // Stops the class early if the coin was not collected, since the count of 2 and the
            // bag check rest on it.
            Assert.NotEmpty(Record["Bag"]!.AsArray());
        }

        /// <summary>
        /// Initialized before the constructor body runs, which already writes the save through
        /// Folder.
        /// </summary>
        private readonly TempFolder m_folder = new();

        public string Folder => m_folder.Path;

        /// <summary>
        /// Shared by the fault cases as a template; change a clone, never this object.
        /// </summary>
        public JsonObject Record { get; }

        public void Dispose() => m_folder.Dispose();
    }
}
