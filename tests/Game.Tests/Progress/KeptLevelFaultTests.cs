/*
 * Plays Level 2 once in a real game process to obtain a genuine kept-level record, then derives
 * one broken file per named fault and starts the game on it. KeptLevel2 is the class fixture, so
 * the tests share that single playthrough and only read its folder and record. Each case works in
 * a data folder of its own and is judged by the exit code, the printed output and the file set
 * aside. A control test feeds the unaltered record through the same steps.
 */
using System.Text.Json.Nodes;
using Game.Progress;
using Game.Tests.Support;
using Vantle;

namespace Game.Tests.Progress;

/// <summary>
/// Kept levels that cannot be put back, each entered with --scene: the level starts fresh, the player is told
/// once in the screen-text table's words, and the file is set aside as the save's unreadable files are.
/// </summary>
public sealed class KeptLevelFaultTests(KeptLevelFaultTests.KeptLevel2 kept) : IClassFixture<KeptLevelFaultTests.KeptLevel2>
{
    private const string Level = "2";

    /// <summary>
    /// Each name must have a case in Faulty; one without it throws there instead of testing
    /// anything.
    /// </summary>
    public static TheoryData<string> Faults =>
    [
        "empty", "damaged", "truncated", "other key", "not a record", "other content", "other layout", "other level",
        "unknown object", "unknown machine", "unknown state", "variable of another kind", "unknown item", "unknown stage",
    ];

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_kept_level_that_cannot_be_put_back_starts_the_level_fresh_with_the_notice(string fault)
    {
        using var data = new TempFolder();
        // The save goes along so that the run has the fixture's progress, and into a separate
        // folder because the run renames files that other cases would need.
        File.Copy(Path.Combine(kept.Folder, ProgressGame.SaveName), Path.Combine(data.Path, ProgressGame.SaveName));
        byte[] bad = Faulty(fault, kept.Record);
        string file = Path.Combine(data.Path, RVKeptLevels.FileName(Level));
        File.WriteAllBytes(file, bad);

        (int exitCode, string output) = GameProcess.Run("--headless", "--no-ads", "--data", data.Path, "--scene", "Level" + Level, "--frames", "20");

        Assert.True(exitCode == 0, output);
        Assert.Contains("cannot be put back", output, StringComparison.Ordinal);
        Assert.DoesNotContain("was put back", output, StringComparison.Ordinal);
        // Output is split into lines and exactly one may match, so a notice given twice fails as
        // well as one never given.
        Assert.Single(output.Split('\n'), line => line.Contains("Told the player: \"Where you left this level could not be restored", StringComparison.Ordinal));
        // Compares with the very bytes written above: setting the file aside must not alter it.
        Assert.Equal(bad, File.ReadAllBytes(file + VTSaveData.SetAsideSuffix));
    }

    /// <summary>
    /// Control for the faults: the record is enciphered again by the same helper and accepted, so a
    /// refusal elsewhere comes from the fault and not from the trip through JsonObject.
    /// </summary>
    [Fact]
    public void The_kept_level_itself_is_put_back()
    {
        using var data = new TempFolder();
        File.Copy(Path.Combine(kept.Folder, ProgressGame.SaveName), Path.Combine(data.Path, ProgressGame.SaveName));
        File.WriteAllBytes(Path.Combine(data.Path, RVKeptLevels.FileName(Level)), Encipher(kept.Record.ToJsonString()));

        (int exitCode, string output) = GameProcess.Run("--headless", "--no-ads", "--data", data.Path, "--scene", "Level" + Level, "--frames", "20");

        Assert.True(exitCode == 0, output);
        Assert.Contains($"Level {Level} was put back", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Cases that return spoil the file as a whole. Those that break change the parsed record and
    /// reach the last line, where it is enciphered with the right key, so only its content is
    /// wrong.
    /// </summary>
    private static byte[] Faulty(string fault, JsonObject good)
    {
        // The fixture's record is shared between cases; editing it in place would carry one fault
        // into the next.
        JsonObject record = good.DeepClone().AsObject();
        byte[] whole = Encipher(good.ToJsonString());
        switch (fault)
        {
            case "empty": return [];
            // Inverts the bytes at indexes 3, 10, 17 and so on, leaving the length unchanged.
            case "damaged": return [.. whole.Select(static (b, i) => i % 7 == 3 ? (byte)~b : b)];
            case "truncated": return whole[..(whole.Length / 2)];
            case "other key": return VTEncrypt.Encrypt(good.ToJsonString(), "com.someone.else");
            case "not a record": return Encipher("[1, 2, 3]");
            case "other content": record["ContentHash"] = "0"; break;
            // Counted from the current version, so it stays a mismatch when that constant is
            // raised.
            case "other layout": record["Version"] = KeptLevel.CurrentVersion + 1; break;
            // The file name still says level 2, so name and content disagree.
            case "other level": record["Level"] = "3"; break;
            case "unknown object": record["Objects"]![0]!["Key"] = "NoSuchObject"; break;
            case "unknown machine": record["Machines"]![0]!["Name"] = "NoSuchMachine"; break;
            case "unknown state": record["Machines"]![0]!["State"] = "NoSuchState"; break;
            case "variable of another kind":
                // First throws if the kept record lacks this global, so renaming it in the game
                // breaks this case visibly. The new kind and value also disagree with each other,
                // as "two" is no bool.
                JsonNode stage = record["Globals"]!.AsArray().First(static v => v!["Name"]!.GetValue<string>() == "RVGlobalCurStage")!;
                stage["Kind"] = "bool";
                stage["Value"] = "two";
                break;
            // Added beside the coin already in the bag, so one bad entry among good ones is enough
            // to refuse the record.
            case "unknown item": record["Bag"]!.AsArray().Add(new JsonObject { ["ID"] = 987654, ["Count"] = 1 }); break;
            case "unknown stage": record["Stage"] = 9; break;
            default: throw new ArgumentOutOfRangeException(nameof(fault), fault, null);
        }

        return Encipher(record.ToJsonString());
    }

    private static byte[] Encipher(string text) => VTEncrypt.Encrypt(text, ProgressGame.Key);

    /// <summary>A data folder whose Level 2 was played a little (a coin in the bag) and then left by the end of the run.</summary>
    public sealed class KeptLevel2 : IDisposable
    {
        /// <summary>
        /// Runs before the tests of the class; a failed assertion here fails them all, as none has
        /// a record to work from.
        /// </summary>
        public KeptLevel2()
        {
            var progress = new UserData { IsFirst = false, IsGuide = true };
            progress.Levels["1"] = new UserLevelData { ID = "1", Type = UserLevelData.Passed };
            progress.Levels["2"] = new UserLevelData { ID = "2", Type = UserLevelData.Open };
            File.WriteAllBytes(Path.Combine(Folder, ProgressGame.SaveName), Encipher(VTJsonMapper.ToJson(progress)));
            string script = Path.Combine(Folder, "play.json");
            File.WriteAllText(script, """
                [ { "waitFor": "Plant" }, { "waitFrames": 10 }, { "tap": "Plant" }, { "waitFor": "PotCoin" }, { "waitFrames": 40 },
                  { "tap": "PotCoin" }, { "waitFor": "VTUICanvas/GameUI/BagItemPanel/Box/OkBtn" }, { "waitFrames": 30 },
                  { "tap": "VTUICanvas/GameUI/BagItemPanel/Box/OkBtn" }, { "waitFrames": 20 } ]
                """);

            (int exitCode, string output) = GameProcess.Run("--headless", "--no-ads", "--data", Folder, "--scene", "Level" + Level, "--script", script);

            Assert.True(exitCode == 0, output);
            string text = VTEncrypt.DecryptToString(File.ReadAllBytes(Path.Combine(Folder, RVKeptLevels.FileName(Level))), ProgressGame.Key)!;
            Record = JsonNode.Parse(text)!.AsObject();
            // Proves that the script really picked up the coin; otherwise the cases would start
            // from a level with nothing in its bag.
            Assert.NotEmpty(Record["Bag"]!.AsArray());
        }

        /// <summary>
        /// Field initializers run before the constructor body, so Folder is usable there although
        /// this stands below it.
        /// </summary>
        private readonly TempFolder m_folder = new();

        public string Folder => m_folder.Path;

        public JsonObject Record { get; }

        public void Dispose() => m_folder.Dispose();
    }
}
