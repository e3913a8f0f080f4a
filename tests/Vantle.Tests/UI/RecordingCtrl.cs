namespace Vantle.Tests.UI;

/// <summary>A controller that writes each callback as "id callback" to a shared list and keeps the user data it sees when shown.</summary>
internal sealed class RecordingCtrl : VTUICtrlTemplate<VTUIBaseView>
{
    private readonly List<string> m_calls;

    public RecordingCtrl(int uiid, string url, int order, List<string> calls)
        : base(VTUIVo.Create(uiid, url, order, isLink: false))
    {
        m_calls = calls;
    }

    public VTUIBaseView? View => m_view;

    public bool IsLoadingRes => m_isLoadingRes;

    public object? SeenUserData { get; private set; }

    /// <summary>Registers a new controller under <paramref name="uiid"/>.</summary>
    public static RecordingCtrl Register(int uiid, List<string> calls, int order = 0, string url = UIContent.TestPanel)
    {
        var ctrl = new RecordingCtrl(uiid, url, order, calls);
        VTUIMananger.SP.RegisterUICtrl(uiid, ctrl);
        return ctrl;
    }

    protected override void created() => m_calls.Add($"{m_uivo.UIID} created");

    protected override void showed()
    {
        m_calls.Add($"{m_uivo.UIID} showed");
        SeenUserData = UserData;
        UserData = null;
    }

    protected override void hided() => m_calls.Add($"{m_uivo.UIID} hided");

    protected override void destoryed() => m_calls.Add($"{m_uivo.UIID} destoryed");
}
