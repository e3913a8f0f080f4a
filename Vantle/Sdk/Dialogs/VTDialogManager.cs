using System.Globalization;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Vantle;

/// <summary>
/// Shows native dialogs through <see cref="Platform"/> and routes each answer to its dialog by id. It lives
/// on a hidden object named "VTDialogManager" that survives scene loads, made on first use.
/// </summary>
public sealed class VTDialogManager : Component
{
    private static VTDialogManager? _instance;

    public string DisLable = "";
    public string OKLable = "";
    public string CancelLable = "";

    private Dictionary<int, VTNativeDialog>? _delegates;

    /// <summary>Where dialogs are shown; the host sets it before start-up. Without one no dialog opens and none is answered.</summary>
    public static IVTNativeDialogs? Platform { get; set; }

    public static VTDialogManager SP
    {
        get
        {
            if (_instance is null || _instance.SceneObject.IsDestroyed)
            {
                var host = new SceneObject("VTDialogManager") { Hidden = true };
                host.KeepAcrossSceneLoads();
                _instance = host.AddComponent<VTDialogManager>();
                _instance._init();
            }

            return _instance;
        }
    }

    public VTNativeDialog ShowDialog(string title, string msg, Action<bool>? handle) =>
        show(new VTNativeDialog(title, msg, "", "", handle), static (p, d) => p.ShowDialog(d.Title, d.Msg));

    public VTNativeDialog ShowDialogClose(string title, string msg, string close, Action<bool>? handle) =>
        show(new VTNativeDialog(title, msg, "", close, handle), static (p, d) => p.ShowDialogClose(d.Title, d.Msg, d.Close));

    public VTNativeDialog ShowDialogOK(string title, string msg, string ok, string close, Action<bool>? handle) =>
        show(new VTNativeDialog(title, msg, ok, close, handle), static (p, d) => p.ShowDialogOK(d.Title, d.Msg, d.Ok, d.Close));

    public void DissmissDialog(int id)
    {
        Platform?.DissmissDialog(id);
        if (_delegates is not null && _delegates.Remove(id, out VTNativeDialog? dialog))
        {
            dialog.onClose(false);
        }
        else
        {
            Log.Warning("undefined id:" + id.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The confirming button of dialog <paramref name="idStr"/> (its id as decimal text) was pressed.</summary>
    public void OnSubmit(string idStr) => answer(idStr, true);

    /// <summary>Dialog <paramref name="idStr"/> was cancelled or dismissed.</summary>
    public void OnCancel(string idStr) => answer(idStr, false);

    private void _init()
    {
        string language = VTApplicationInfo.DeviceLanguage;
        bool simplifiedChinese = language is "zh" || language.StartsWith("zh-CN", StringComparison.OrdinalIgnoreCase)
            || language.StartsWith("zh-Hans", StringComparison.OrdinalIgnoreCase) || language.StartsWith("zh-SG", StringComparison.OrdinalIgnoreCase);
        (DisLable, OKLable, CancelLable) = simplifiedChinese
            ? ("您喜欢这个游戏吗？请给这款游戏评分吧！", "立刻评价", "残忍拒绝")
            : ("Do you like this game？Please rate this game！", "OK", "Cancel");
        _delegates = [];
    }

    private VTNativeDialog show(VTNativeDialog dialog, Func<IVTNativeDialogs, VTNativeDialog, int> open)
    {
        if (Platform is not { } platform)
        {
            Log.Warning($"No native dialogs on this platform; the dialog \"{dialog.Title}\" is not shown.");
            return dialog;
        }

        dialog.ID = open(platform, dialog);
        _delegates ??= [];
        if (_delegates.Remove(dialog.ID, out VTNativeDialog? earlier))
        {
            // The platform can no longer tell the two apart: the earlier one would never hear its answer.
            Log.Warning($"The platform gave the dialog \"{dialog.Title}\" the id {dialog.ID} of \"{earlier.Title}\", which is still open; that one counts as cancelled.");
            earlier.onClose(false);
        }

        _delegates[dialog.ID] = dialog;
        return dialog;
    }

    private void answer(string idStr, bool submitted)
    {
        if (int.TryParse(idStr, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int id)
            && _delegates is not null && _delegates.Remove(id, out VTNativeDialog? dialog))
        {
            dialog.onClose(submitted);
            return;
        }

        Log.Warning("undefined id:" + idStr);
    }
}
