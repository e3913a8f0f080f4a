using Engine;
using Engine.Diagnostics;
using Engine.Scenes;
using Game.Bootstrap;

namespace Game.Dialogue;

/// <summary>
/// The one dialogue box of the run. It is made on the first <see cref="Open"/>, kept under the UI canvas that
/// survives scene loads, and shown and hidden from then on. A tap walks the chain of lines; the last one
/// closes the box, opens a choice, or switches the level's <see cref="DialogCtrl"/> machine to its win or
/// loss state.
/// </summary>
public sealed class DialogueViewCtrl : CtrlBase
{
    public const string WinMark = "gamewin";
    public const string LoseMark = "gamelose";

    /// <summary>A next id holding this letter names a choice rather than a line.</summary>
    public const string ChoiceMark = "S";

    private static readonly object?[] s_noArgs = [];

    private static DialogueViewCtrl? _instance;

    private readonly EventHander m_showNext;
    private readonly EventHander m_overDialog;
    private SceneManager? m_scenes;

    public DialogueViewCtrl()
    {
        m_showNext = ShowNext;
        m_overDialog = OverDialog;
    }

    public const string mViewPath = "Dialog/DialugUI";

    /// <summary>The live dialogue box, or none before the first dialogue of the run.</summary>
    public static DialogueViewCtrl? Instance => _instance is { IsDestroyed: false } live ? live : null;

    public DialogueView? mDialogueView { get; private set; }

    public string mCurrentID { get; private set; } = "";

    public Dictionary<string, DialogueCfg>? mCurrentDic { get; private set; }

    /// <summary>The line on screen; none when no dialogue is running.</summary>
    public DialogueCfg? mCurrentDialog { get; private set; }

    /// <summary>
    /// Shows the line <paramref name="id"/>, in the box already on screen if there is one. Returns whether a line
    /// is now showing; an unknown id shows nothing and leaves the box closed.
    /// </summary>
    public static bool Open(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        if (Instance is not { } box)
        {
            if (CreateBox() is not { } made)
            {
                return false;
            }

            box = made;
        }

        if (box.mCurrentDialog is null && box.mDialogueView?.contentTxt is { } content)
        {
            EngineRuntime.Current.Renderer.ExpectTexts(content, DialogueTexts.In(RVHelpUtils.SystemLanguage));
        }

        box.mCurrentID = id;
        box.Show();
        return box.mCurrentDialog is not null;
    }

    public void InitFunc()
    {
        if (mCurrentDic is null)
        {
            InitDic();
        }

        mDialogueView = GetComponent<DialogueView>() ?? SceneObject.AddComponent<DialogueView>();
        mDialogueView.InitFunc();
        EventManager bus = EventManager.Instance;
        bus.AddListener(TESKEventType.NextDialog, m_showNext);
        bus.AddListener(TESKEventType.OverAllDialog, m_overDialog);
        m_scenes = SceneObject.Scene!.Runtime.Scenes;
        m_scenes.ActiveSceneChanged += onSceneChanged;
    }

    public void InitDic()
    {
        var lines = new Dictionary<string, DialogueCfg>(StringComparer.Ordinal);
        foreach ((string key, DialogueCfg record) in DialogueCfgMgr.SP.ItemTable)
        {
            if (string.IsNullOrEmpty(key) || record is null)
            {
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "key值:{0}或value值为空{1}", key, record));
                continue;
            }

            lines[key] = record;
        }

        mCurrentDic = lines;
    }

    /// <summary>Opens the box on the line <see cref="mCurrentID"/>; a line the table lacks closes it instead.</summary>
    public override void Show()
    {
        base.Show();
        if (GetDialog() is not { } line)
        {
            // An empty box would cover the level with nothing to tap through; a dialogue it replaces ends, so
            // the timers it held go on.
            if (mCurrentDialog is not null)
            {
                OverDialog(s_noArgs);
            }
            else
            {
                Hide();
            }

            return;
        }

        mCurrentDialog = line;
        mDialogueView?.UpdateView(line);
    }

    public DialogueCfg? GetDialog()
    {
        if (mCurrentDic is not null && mCurrentDic.TryGetValue(mCurrentID, out DialogueCfg? line))
        {
            return line;
        }

        Log.Error("对话id错误:" + mCurrentID);
        return null;
    }

    /// <summary>The tap on the box: the next line, a choice, the level's win or loss, or the end.</summary>
    public void ShowNext(object?[] args)
    {
        if (mCurrentDialog is not { } cur)
        {
            return;
        }

        if (cur.NextType == DialogNextType.GameInfo)
        {
            if (cur.NextDialogue.Contains(LoseMark, StringComparison.Ordinal))
            {
                DialogCtrl.Live?.SetFsmState(cur.NextDialogue);
            }

            if (cur.NextDialogue.Contains(WinMark, StringComparison.Ordinal))
            {
                DialogCtrl.Live?.SetFsmState(cur.NextDialogue);
            }

            OverDialog(s_noArgs);
        }
        else if (cur.NextDialogue.Contains(ChoiceMark, StringComparison.Ordinal))
        {
            EventManager.Instance.ExecuteHandler(TESKEventType.PauseSendEvent_FSM, s_noArgs);
            SelectCtrl.Open(cur.NextDialogue);
            OverDialog(s_noArgs);
        }
        else if (cur.IsSkipImm)
        {
            mCurrentID = cur.NextDialogue;
            mCurrentDialog = GetDialog();
            if (mCurrentDialog is { } next)
            {
                mDialogueView?.UpdateView(next);
            }
            else
            {
                // A chain broken by a missing line ends where it breaks, so the level is not left waiting.
                mCurrentDialog = cur;
                OverDialog(s_noArgs);
            }
        }
        else
        {
            OverDialog(s_noArgs);
        }
    }

    /// <summary>Ends the dialogue on screen and lets timed events go on; with no dialogue running it does nothing.</summary>
    public void OverDialog(object?[] args)
    {
        if (mCurrentDialog is not { } cur)
        {
            return;
        }

        DialogCtrl.Live?.PuchDialogID(cur.ID, cur.NextDialogue);
        mCurrentDialog = null;
        Hide();
        EventManager.Instance.ExecuteHandler(TESKEventType.RecoverSendEvent_FSM, s_noArgs);
    }

    public void ReplayCurrentDialog() => mCurrentDialog = GetDialog();

    public override void Release()
    {
        EventManager bus = EventManager.Instance;
        bus.RemoveListener(TESKEventType.NextDialog, m_showNext);
        bus.RemoveListener(TESKEventType.OverAllDialog, m_overDialog);
        if (m_scenes is not null)
        {
            m_scenes.ActiveSceneChanged -= onSceneChanged;
        }
    }

    /// <summary>
    /// The boxes survive scene loads, the dialogue they show does not: a scene whose level had no
    /// <see cref="DialogCtrl"/> to take them along would leave them standing over the next one.
    /// </summary>
    private void onSceneChanged(Scene? previous, Scene scene)
    {
        OverDialog(s_noArgs);
        SelectCtrl.Close();
    }

    private static DialogueViewCtrl? CreateBox()
    {
        if (DialogBoxTemplate.Instantiate(mViewPath, "dialogue box", "dialogue") is not { } box)
        {
            return null;
        }

        DialogueViewCtrl ctrl = box.GetComponent<DialogueViewCtrl>() ?? box.AddComponent<DialogueViewCtrl>();
        _instance = ctrl;
        ctrl.InitFunc();
        return ctrl;
    }
}
