/*
 * Checks the game's configuration tables: that the shipped ones load and agree with each other,
 * and how loading answers a missing file, a record that does not fit, and shuffled rows. Tests
 * that boot the game prepare a content folder, pass it to Run with the name of a private static
 * body, and make their assertions inside that body. The bodies read the managers through their
 * static SP instances, so each is started through Isolated. The last two tests build records in
 * memory and need neither folders nor a boot.
 */
using Engine.Content;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Bootstrap;
using Game.Progress;
using Game.Tests.Progress;
using Game.Tests.Support;
using Tests.Shared;

namespace Game.Tests.Tables;

public sealed class GameTablesTests : IDisposable
{
    private static readonly string[] s_languages = ["en", "zh-cn", "zh-hk", "jp", "ko"];
    private readonly TempFolder m_data = new();
    /// <summary>
    /// Null until Run stores a folder here; tests that never call Run leave it so, hence the
    /// conditional call in Dispose.
    /// </summary>
    private TempFolder? m_content;

    public void Dispose()
    {
        m_data.Dispose();
        m_content?.Dispose();
    }

    /// <summary>
    /// Takes over the content folder, which Dispose then releases. The body is static and receives
    /// only its name, so both folders are handed to ProgressGame before it starts.
    /// </summary>
    private void Run(string body, TempFolder content)
    {
        m_content = content;
        ProgressGame.Use(content.Path, m_data.Path);
        Isolated.Run<GameTablesTests>(body);
    }

    [Fact]
    public void The_game_tables_load_at_start_up_and_every_level_has_its_texts_in_every_language() =>
        Run(nameof(RealTables), TempFolder.CopyOfContent());

    private static void RealTables()
    {
        using LogCapture log = Log.Capture();
        ProgressGame.Boot("zh-Hant-TW");

        // A manager reports a missing table at Info level with "[ERROR]" in the text, as
        // MissingTable shows, so this check goes by the prefix and not by the level.
        Assert.DoesNotContain(log.Lines, l => l.Message.StartsWith("[ERROR]", StringComparison.Ordinal));
        IReadOnlyList<LevelVo> levels = LevelVoCfgMgr.SP.LevelVoLists!;
        Assert.Equal(ShippedLevels.Ids.Select(static id => "Level" + id), levels.Select(l => l.Path));
        foreach (LevelVo level in levels)
        {
            // Titles are keyed from 1 while Order counts from 0, so the level with Order 0 takes
            // title 1. Tips and answers go by AnswerID instead.
            AssertEveryLanguage(TitleVoCfgMgr.SP[level.Order + 1]!.LangTxt);
            AssertEveryLanguage(TipVoCfgMgr.SP[level.AnswerID]!.LangTxt);
            Assert.NotEmpty(AnswerVoCfgMgr.SP[level.AnswerID]!);
            Assert.All(AnswerVoCfgMgr.SP[level.AnswerID]!, step => AssertEveryLanguage(step.LangTxt));
            // An empty NextID ends the chain; any other must name a level in the table.
            Assert.True(level.NextID.Length == 0 || LevelVoCfgMgr.SP.Has(level.NextID), level.ID);
        }

        // The boot locale zh-Hant-TW has to lead to the traditional characters, not the simplified
        // ones or the English fallback.
        Assert.Equal("上鎖的書房", TitleVoCfgMgr.SP[1]!.GetLang(RVHelpUtils.SystemLanguage));
        Assert.All(DialogueCfgMgr.SP.ItemTable.Values, line => AssertEveryLanguage(line.LangTxt));
        foreach (SelectOptionCfg choice in SelectOptionCfgMgr.SP.ItemTable.Values)
        {
            foreach (string lang in s_languages)
            {
                // One string holds the texts of all options, parted by '|': a choice with two
                // types needs "a|b" in each language, or texts and results would no longer line
                // up.
                Assert.Equal(choice.Type!.Length, choice.GetLang(lang).Split('|').Length);
            }

            // Zip stops at the shorter sequence, so unequal lengths must fail here or surplus
            // entries would go unchecked below.
            Assert.Equal(choice.Type!.Length, choice.Result!.Length);
            // An answer of kind 1 opens a further choice; any other plays a line or, with "0", none.
            Assert.All(choice.Result.Zip(choice.Type), answer => Assert.True(
                answer.Second == 1 ? SelectOptionCfgMgr.SP.Has(answer.First) : answer.First == "0" || DialogueCfgMgr.SP.Has(answer.First), answer.First));
        }

        Assert.Equal([1, 2, 3, 4, 5, 6, 41, 42, 51, 52, 61, 62, 71, 72, 81, 82, 91, 92, 101, 102, 111, 112, 121, 122, 131], AchievementMapCfgMgr.SP.AchievementMapLists!.Select(a => a.ID));
        Assert.Equal(["Door"], BagItemVoCfgMgr.SP[1]!.UseTarget!);
        BagItemCombineVo recipe = BagItemCombineVoCfgMgr.SP[1]!;
        // Flattened as result, parts, amounts: item 5 takes one of item 3 and one of item 4.
        Assert.Equal([5, 3, 4, 1, 1], [recipe.ItemID, .. recipe.Items!, .. recipe.ItemNums!]);
        Assert.Null(AchievementVoCfgMgr.SP.AchievementVoLists);
        Assert.Equal(RVLevelAddType.NextLevel, RVConfig.SP!.Type);

        // The dialogue table is written in every language, so every player sees the dialogues.
        Assert.Equal(s_languages.Order(StringComparer.Ordinal), RVConfig.DialogLanguages.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// A missing key yields null, so absent, empty and blank texts fail alike, and the message
    /// names the language.
    /// </summary>
    private static void AssertEveryLanguage(Dictionary<string, string> texts) =>
        Assert.All(s_languages, lang => Assert.False(string.IsNullOrWhiteSpace(texts.GetValueOrDefault(lang)), lang));

    [Fact]
    public void A_missing_table_is_logged_by_its_manager_and_start_up_goes_on()
    {
        TempFolder content = TempFolder.CopyOfContent();
        // The files go from the copy before Run, because the tables are read when the body boots
        // the game.
        File.Delete(Path.Combine(content.Path, "Configs", "TipCfg.json"));
        File.Delete(Path.Combine(content.Path, "RVConfig.json"));
        Run(nameof(MissingTable), content);
    }

    private static void MissingTable()
    {
        using LogCapture log = Log.Capture();

        ProgressGame.Boot();

        Assert.Contains((LogLevel.Info, "[ERROR] Failed to init TabManager:TipVoCfgMgr, text is null"), log.Lines);
        // Without its table the manager still answers a lookup, with null instead of an exception.
        Assert.Null(TipVoCfgMgr.SP[1]);
        Assert.Null(RVConfig.SP);
        // The static path has a value even though the RVConfig instance is null.
        Assert.Equal("Audio/", RVConfig.AudioRootPath);
        Assert.Equal(UserLevelData.Open, RVUserDataManager.SP.GetLevelData("1")!.Type);
    }

    [Fact]
    public void A_table_that_does_not_fit_its_records_is_an_error_naming_table_file_and_place_and_the_game_starts_without_it() =>
        Run(nameof(BrokenTable), ProgressGame.ContentWith(levelTable: """[ {"ID": "1", "Path": "Level1", "Order": "first"} ]"""));

    private static void BrokenTable()
    {
        using LogCapture log = Log.Capture();

        HeadlessHost host = ProgressGame.Boot();

        // The place is a JSON path: $[0].Order is the Order field of the first record, here the
        // text "first" where a number belongs.
        Assert.Contains(log.Errors, e => e.StartsWith("content/Configs/LevelCfg.json ($[0].Order, line 1): table LevelVoCfgMgr", StringComparison.Ordinal));
        Assert.Equal("Welcome", host.Runtime.Scenes.ActiveScene.Name);
        Assert.Empty(LevelVoCfgMgr.SP.ItemTable);
    }

    [Fact]
    public void Read_with_the_mapping_written_at_build_a_table_still_refuses_a_misspelt_key_a_null_and_a_wrong_kind_and_keeps_what_it_held() =>
        Run(nameof(MappedRefusals), TempFolder.CopyOfContent());

    private static void MappedRefusals()
    {
        ProgressGame.Boot();
        // Counted after the boot, so there are loaded levels for a refused reload to lose. Log
        // capture starts later still, which keeps boot messages out of the checks.
        int held = LevelVoCfgMgr.SP.ItemTable.Count;
        using LogCapture log = Log.Capture();

        foreach ((string table, string place) in (ReadOnlySpan<(string, string)>)[
            ("""[ {"ID": "1", "Pth": "Level1"} ]""", "$[0].Pth"),
            ("""[ {"ID": "1", "Path": null} ]""", "$[0].Path"),
            ("""[ {"ID": "1", "Order": 1.5} ]""", "$[0].Order"),
            ("""[ {"ID": "1", "Order": "1"} ]""", "$[0].Order")])
        {
            // Reload reports refusal by returning false and logging the place; it does not throw.
            Assert.False(LevelVoCfgMgr.SP.Reload(new TextResource("Configs/LevelCfg", table)), table);
            Assert.Contains(log.Errors, e => e.StartsWith($"content/Configs/LevelCfg.json ({place}, line 1): table LevelVoCfgMgr", StringComparison.Ordinal));
        }

        Assert.Equal(held, LevelVoCfgMgr.SP.ItemTable.Count);
    }

    [Fact]
    public void Levels_are_listed_in_play_order_whatever_their_order_in_the_file() => Isolated.Run<GameTablesTests>(nameof(PlayOrder));

    private static void PlayOrder()
    {
        LevelVoCfgMgr.SP.Init(new TextResource("Configs/LevelCfg", ProgressGame.Levels(("A", 2, "", 0), ("B", 0, "", 0), ("C", 1, "", 0))));

        // The second value of each tuple is the order: A 2, B 0, C 1 gives B, C, A in the list,
        // while ItemTable keeps the file's A, B, C.
        Assert.Equal(["B", "C", "A"], LevelVoCfgMgr.SP.LevelVoLists!.Select(l => l.ID));
        Assert.Equal(["A", "B", "C"], LevelVoCfgMgr.SP.ItemTable.Keys);
    }

    [Fact]
    public void A_text_falls_back_to_english_and_a_record_without_either_is_a_data_error()
    {
        var tip = new TipVo { LangTxt = { ["en"] = "Look up.", ["zh-cn"] = "往上看。" } };
        // Only Korean is present, so asking for "jp" finds neither that nor "en" and throws; the
        // Korean text is not used in their place.
        var broken = new TitleVo { LangTxt = { ["ko"] = "제목" } };

        Assert.Equal(("Look up.", "往上看。"), (tip.GetLang("jp"), tip.GetLang("zh-cn")));
        Assert.Throws<KeyNotFoundException>(() => broken.GetLang("jp"));
    }

    [Fact]
    public void A_cloned_item_has_arrays_of_its_own()
    {
        var item = new BagItemVo { ID = 4, UseTarget = ["Door"], Triggers = null };

        BagItemVo clone = item.Clone();
        // Writing through the clone would also change the source item if the two shared one array.
        clone.UseTarget![0] = "Window";

        Assert.Equal(["Door"], item.UseTarget!);
        Assert.Null(clone.Triggers);
        Assert.Equal(4, clone.ID);
    }
}
