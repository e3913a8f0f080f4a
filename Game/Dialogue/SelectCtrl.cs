using Engine.Diagnostics;
using Engine.Scenes;
using Game.Bootstrap;

namespace Game.Dialogue;

/// <summary>
/// The choice box of the run: made on the first <see cref="Open"/> under the UI canvas that survives scene
/// loads, then shown and hidden. It shows a question of "Configs/SelctOptionCfg" with one button per answer.
/// </summary>
public sealed class SelectCtrl
{
    public const string mViewPath = "Dialog/SelectUI";

    private static SelectCtrl? _instance;
    private static SelectView? mSelctView;

    /// <summary>The choice box's view while it exists.</summary>
    public static SelectView? View => mSelctView is { IsDestroyed: false } live ? live : null;

    public string mSelectID { get; private set; } = "";

    public static void Open(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        if (_instance is null || View is null)
        {
            if (CreateBox() is not { } box)
            {
                return;
            }

            _instance = new SelectCtrl();
            InitFunc(box);

            // Only a choice that can be shown shows the box; a malformed first one leaves it closed.
            box.SetActive(false);
        }

        _instance.mSelectID = id;
        _instance.UpdateShow();
    }

    public static void Close() => View?.Hide();

    /// <summary>The choice on screen, or none while the box is closed.</summary>
    public static string? Showing => View is { IsActiveAndEnabled: true } && _instance is { } open ? open.mSelectID : null;

    /// <summary>A choice whose answers have not as many results as kinds cannot be shown.</summary>
    public static bool JudgeCorrect(SelectOptionCfg cfg)
    {
        ArgumentNullException.ThrowIfNull(cfg);
        if (cfg.Result is { } result && cfg.Type is { } type && result.Length == type.Length)
        {
            return true;
        }

        Log.Error("选择框各项数据个数不对应:" + cfg.ID);
        return false;
    }

    public static void InitFunc(SceneObject box)
    {
        ArgumentNullException.ThrowIfNull(box);
        mSelctView = box.GetComponent<SelectView>() ?? box.AddComponent<SelectView>();
        mSelctView.InitFunc();
    }

    public void UpdateShow()
    {
        if (SelectOptionCfgMgr.SP[mSelectID] is not { } cfg)
        {
            Log.Error($"No choice \"{mSelectID}\" in Configs/SelctOptionCfg; the choice box is not shown.");
            return;
        }

        if (JudgeCorrect(cfg))
        {
            View?.UpdateUI(cfg);
        }
    }

    private static SceneObject? CreateBox() => DialogBoxTemplate.Instantiate(mViewPath, "choice box", "choice");
}
