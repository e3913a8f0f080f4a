/*
 * Boots the game headless in each supported language and checks that the characters in its visible
 * texts belong to a script that language writes in. Each test hands the name of a static body to
 * PanelDriver, which runs it isolated on folders that last as long as the test object. Where a
 * test runs two bodies, the first leaves a save and the second boots on it, so their order
 * matters. AssertOneScript does the checking: ScriptOf classifies a character and Allowed decides
 * whether the language may use it.
 */
using Engine.Hosting;
using Engine.UI;
using Game.Actions;
using Game.Bootstrap;
using Game.Level;
using Game.Panels;
using Game.Progress;
using Game.Tests.Progress;
using Tests.Shared;
using Vantle;

namespace Game.Tests.Panels;

public sealed class LanguageScreensTests : IDisposable
{
    private readonly PanelDriver m_game = new();

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData("en")]
    [InlineData("zh-cn")]
    [InlineData("zh-hk")]
    [InlineData("jp")]
    [InlineData("ko")]
    public void No_screen_shows_the_words_of_another_language(string language)
    {
        // The body is started by name and takes no arguments, so the language travels through this
        // slot and must be set before the run.
        Isolated.SetData(LanguageSlot, language);
        m_game.Run<LanguageScreensTests>(nameof(EveryScreenInOneScript));
    }

    [Fact]
    public void The_language_button_changes_every_text_on_show_at_once_and_the_choice_outlives_the_run()
    {
        // Korean must be saved by the first run, because the second boots with "en" and still
        // expects "ko".
        m_game.Run<LanguageScreensTests>(nameof(ChooseKorean));
        m_game.Run<LanguageScreensTests>(nameof(StartInTheChosenLanguage));
    }

    [Fact]
    public void A_save_from_before_the_language_choice_loads_and_follows_the_device()
    {
        m_game.Run<LanguageScreensTests>(nameof(StoreAnOldSave));
        m_game.Run<LanguageScreensTests>(nameof(LoadTheOldSave));
    }

    private const string LanguageSlot = "LanguageScreensTests.Language";

    private static readonly int[] s_panels =
        [RVUIConfig.SetUpPanel, RVUIConfig.TipPanel, RVUIConfig.AnswerPanel, RVUIConfig.GuidePanel, RVUIConfig.GameWinPanel, RVUIConfig.GameLosePanel];

    private static void EveryScreenInOneScript()
    {
        string language = (string)Isolated.GetData(LanguageSlot)!;
        HeadlessHost host = ProgressGame.Boot(language);
        host.Step();
        AssertOneScript(host, language, "the start screen");

        VTDirector.SP.LoadScene(LevelManager.StageSceneName);
        host.RunFrames(2);
        AssertOneScript(host, language, "level select");

        // The guide is marked as seen before the level is entered, as PanelDriver.Enter does, so
        // that it does not open over the HUD.
        RVUserDataManager.SP.IsGuide = true;
        RVUserDataManager.SP.SetAchievement(1);
        VTDirector.SP.LoadScene(TeskStageScene.AchievementSceneName);
        host.RunFrames(2);
        AssertOneScript(host, language, "the achievement screen");

        LevelManager.SP.CreateLevel("1");
        host.RunFrames(2);
        AssertOneScript(host, language, "the HUD");

        // The card that slides in when an achievement is won.
        VTEventManager.SP.ExecuteEvent(RVEvent.Achievement, [2]);
        VTEventManager.SP.ExecuteEvent(RVAchievement.ShowEvent, [2]);
        host.RunSeconds(0.6f);
        AssertOneScript(host, language, "the achievement card");
        // Each panel is hidden and settled before the next is shown, so a foreign text is not
        // reported under another panel's number.
        foreach (int panel in s_panels)
        {
            VTEventManager.SP.ExecuteEvent(VTUIEvent.UIShow, [panel]);
            PanelDriver.Settle(host);
            AssertOneScript(host, language, $"panel {panel}");
            VTEventManager.SP.ExecuteEvent(VTUIEvent.UIHide, [panel]);
            PanelDriver.Settle(host);
        }
    }

    private static void ChooseKorean()
    {
        HeadlessHost host = PanelDriver.Enter("1");
        PanelDriver.Tap(host, PanelDriver.Shown<GameUI>(host)!.MenuBtn!);
        PanelDriver.Settle(host);
        SetUpPanel panel = PanelDriver.Shown<SetUpPanel>(host)!;
        // The same Text object is read after every tap, so the open panel has to change in place
        // and not only when it is next opened.
        Text title = panel.SceneObject.Find("Box/Ribbon/Title")!.GetComponent<Text>()!;
        // This title belongs to the HUD behind the settings, which must change along with the
        // panel in front.
        Text levelTitle = PanelDriver.Shown<GameUI>(host)!.SceneObject.GetComponentInChildren<LangTitle>()!.GetComponent<Text>()!;
        string englishLevelTitle = levelTitle.Value;
        Assert.Equal("Settings", title.Value);

        // en → zh-cn → zh-hk → jp → ko, one tap each.
        string[] seen = new string[4];
        for (int i = 0; i < seen.Length; i++)
        {
            PanelDriver.Tap(host, panel.LanguageBtn!);
            seen[i] = title.Value;
        }

        // The Traditional Chinese and Japanese titles are the same word, so the second and third
        // entries match; the checks below confirm where the taps ended.
        Assert.Equal(["设置", "設定", "設定", "설정"], seen);
        // The settings panel is still open here, so the choice has to be stored by the tap itself
        // and not on closing.
        Assert.Equal("ko", ProgressGame.Stored().Language);
        Assert.Equal("한국어", panel.SceneObject.Find("Box/LanguageBtn/Label")!.GetComponent<Text>()!.Value);
        Assert.NotEqual(englishLevelTitle, levelTitle.Value);
        AssertOneScript(host, "ko", "the settings after the choice");
    }

    private static void StartInTheChosenLanguage()
    {
        // The device language is deliberately not the saved one: only a choice read from the save
        // can give "ko".
        HeadlessHost host = ProgressGame.Boot("en");
        host.Step();
        Assert.Equal("ko", RVHelpUtils.SystemLanguage);
        AssertOneScript(host, "ko", "the start screen of the next run");
    }

    private static void StoreAnOldSave()
    {
        // A record written before the choice existed: every field but the language.
        string json = """{"IsFirst":false,"IsGuide":true,"StageScrollPos":0,"SoundVolume":40,"IsSound":false,"Levels":{"1":{"ID":"1","Type":1}},"Achievements":[]}""";
        // The record is encrypted with the game's key and put at its save path, where the next
        // run's boot finds it.
        File.WriteAllBytes(Path.Combine(ProgressGame.DataFolder, ProgressGame.SaveName), VTEncrypt.Encrypt(json, ProgressGame.Key));
    }

    private static void LoadTheOldSave()
    {
        HeadlessHost host = ProgressGame.Boot("jp");
        host.Step();
        // Volume 40 and the seen guide come from the stored record, while "jp" comes from the
        // device because the record holds no language.
        Assert.Equal((40, "jp", true), (RVUserDataManager.SP.SoundVolume, RVHelpUtils.SystemLanguage, RVUserDataManager.SP.IsGuide));
        AssertOneScript(host, "jp", "the start screen over an old save");
    }

    /// <summary>Every Text on show holds only the scripts its language writes in (digits and signs are anyone's).</summary>
    private static void AssertOneScript(HeadlessHost host, string language, string where)
    {
        var texts = new List<Text>();
        host.Runtime.Scenes.FindComponents(texts, includeInactive: false);
        // With no texts found the loop below would pass without checking anything.
        Assert.NotEmpty(texts);
        var wrong = new List<string>();
        foreach (Text text in texts)
        {
            // One disallowed character is enough to list the whole text, and the listing goes on
            // so that a failure names them all.
            if (text.SceneObject.ActiveInHierarchy && text.Value.Any(c => !Allowed(language, ScriptOf(c))))
            {
                wrong.Add($"{text.SceneObject.Path}: \"{text.Value}\"");
            }
        }

        Assert.True(wrong.Count == 0, $"{where} in {language}: " + string.Join("; ", wrong));
    }

    private enum Script
    {
        Common,
        Latin,
        Han,
        Kana,
        Hangul,
    }

    /// <summary>
    /// Sorts by code point range: '설' (U+C124) is Hangul and '定' (U+5B9A) is Han. Digits, spaces,
    /// punctuation and whatever else lies outside the ranges fall to Common.
    /// </summary>
    private static Script ScriptOf(char c) => c switch
    {
        >= 'A' and <= 'Z' or >= 'a' and <= 'z' => Script.Latin,
        >= '\u3040' and <= '\u30FF' => Script.Kana,
        >= '\u3400' and <= '\u4DBF' or >= '\u4E00' and <= '\u9FFF' => Script.Han,
        >= '\uAC00' and <= '\uD7AF' or >= '\u1100' and <= '\u11FF' or >= '\u3130' and <= '\u318F' => Script.Hangul,
        _ => Script.Common,
    };

    /// <summary>
    /// Common passes first, whatever the language. Japanese accepts two scripts, so '設' passes in
    /// "jp" but fails in "ko"; an unlisted language code accepts Common alone.
    /// </summary>
    private static bool Allowed(string language, Script script) => script == Script.Common || language switch
    {
        "en" => script == Script.Latin,
        "zh-cn" or "zh-hk" => script == Script.Han,
        "jp" => script is Script.Han or Script.Kana,
        "ko" => script == Script.Hangul,
        _ => false,
    };
}
