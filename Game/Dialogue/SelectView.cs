using Engine;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;
using Game.Bootstrap;

namespace Game.Dialogue;

/// <summary>
/// Draws a choice: the question and one answer button per answer, made afresh each time a choice is shown.
/// A question that names a line of the dialogue table is that line's text in the player's language, so the
/// question is written in every language where the lines are; any other question is shown as written.
/// </summary>
public sealed class SelectView : ViewBase
{
    public const string ButtonPath = "Dialog/select_item";
    public const string ContentPath = "content_txt";
    public const string RootPath = "btn_root";

    public Text? content;

    public SceneObject? prefRoot;

    public ObjectTemplate? btnPre;

    public SelectOptionCfg? mCfg;

    public void InitFunc()
    {
        btnPre ??= EngineRuntime.Current.Content.Load<ObjectTemplate>(ButtonPath);
        if (btnPre is null)
        {
            Log.Error($"No object template at \"{ButtonPath}\"; choices show no answers.");
        }

        content = SceneObject.Find(ContentPath)?.GetComponent<Text>();
        prefRoot = SceneObject.Find(RootPath);
        if (content is null || prefRoot is null)
        {
            Log.Error($"'{SceneObject.Path}': the choice box needs a Text at \"{ContentPath}\" and an object at \"{RootPath}\".");
        }
    }

    public void UpdateUI(SelectOptionCfg cfg)
    {
        ArgumentNullException.ThrowIfNull(cfg);
        mCfg = cfg;
        content?.Value = Question(cfg.Content);
        UpdateBnt();
        Show();
    }

    public void ClearAllChild()
    {
        if (prefRoot is null)
        {
            return;
        }

        for (int i = prefRoot.ChildCount - 1; i >= 0; i--)
        {
            prefRoot.GetChild(i).DestroyImmediate();
        }
    }

    public void AddSelectBtn()
    {
        if (mCfg is not { Result: { } results, Type: { } types } cfg || btnPre is null || prefRoot is null)
        {
            return;
        }

        string[] labels = cfg.GetLang(RVHelpUtils.SystemLanguage).Split('|');
        if (labels.Length != results.Length)
        {
            Log.Error($"Choice \"{cfg.ID}\": {labels.Length} answer texts for {results.Length} results; only the answers with both are shown.");
        }

        int count = Math.Min(labels.Length, results.Length);
        for (int i = 0; i < count; i++)
        {
            SceneObject button = btnPre.Instantiate(prefRoot);

            // Numbered from 1 in the answers' order, so a script or a test can name the answer it taps.
            button.Name = AnswerName(i + 1);
            SelectItem item = button.GetComponent<SelectItem>() ?? button.AddComponent<SelectItem>();
            item.resultID = results[i];
            item.selectType = types[i];
            item.contentTxt = labels[i];
            item.InitFunc();
        }
    }

    public void UpdateBnt()
    {
        ClearAllChild();
        AddSelectBtn();
    }

    public void Show()
    {
        SceneObject.SetAsLastSibling();
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>The name of the answer button at <paramref name="place"/>, counted from 1.</summary>
    public static string AnswerName(int place) => "select_item_" + place.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string Question(string text) =>
        DialogueCfgMgr.SP[text] is { } line ? line.GetLang(RVHelpUtils.SystemLanguage) : text;
}
