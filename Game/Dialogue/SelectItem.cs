using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;
using Vantle;

namespace Game.Dialogue;

/// <summary>An answer button of the choice box: it plays a line, opens a further choice, or closes the box.</summary>
public sealed class SelectItem : Component
{
    public const int LineOrClose = 0;
    public const int FurtherChoice = 1;

    /// <summary>The result that plays no line and only closes the box.</summary>
    public const string NoLine = "0";

    private readonly Action m_onClick;

    public SelectItem() => m_onClick = OnClickBtn;

    public int selectType { get; set; }

    public string resultID { get; set; } = "";

    public string contentTxt { get; set; } = "";

    public Text? mContentTxt { get; private set; }

    public VTButtonScale? mSelectBtn { get; private set; }

    public void InitFunc()
    {
        if (mSelectBtn is null)
        {
            mContentTxt = SceneObject.GetComponentInChildren<Text>(includeInactive: true);
            mSelectBtn = GetComponent<VTButtonScale>();
            if (mSelectBtn is null)
            {
                Log.Error($"'{SceneObject.Path}': an answer button needs a {nameof(VTButtonScale)}.");
            }

            mSelectBtn?.onClick.AddListener(m_onClick);
        }

        mContentTxt?.Value = contentTxt;
    }

    public void OnClickBtn()
    {
        switch (selectType)
        {
            case FurtherChoice:
                SelectCtrl.Open(resultID);
                EventManager.Instance.ExecuteHandler(TESKEventType.SkipDialog, [resultID]);
                break;
            case LineOrClose:
                if (resultID != NoLine)
                {
                    // The line holds timed events as any dialogue line does; the choice had let them go on.
                    if (DialogueViewCtrl.Open(resultID))
                    {
                        EventManager.Instance.ExecuteHandler(TESKEventType.PauseSendEvent_FSM, []);
                    }

                    EventManager.Instance.ExecuteHandler(TESKEventType.SkipDialog, [resultID]);
                }

                SelectCtrl.Close();
                break;
            default:
                Log.Warning($"'{SceneObject.Path}': answer kind {selectType} does nothing.");
                break;
        }
    }
}
