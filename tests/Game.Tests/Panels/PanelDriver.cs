using Engine.Hosting;
using Engine.Scenes;
using Game.Desktop.Scripting;
using Game.Level;
using Game.Progress;
using Game.Tests.Progress;
using Game.Tests.Support;
using Tests.Shared;
using Vantle;

namespace Game.Tests.Panels;

/// <summary>
/// Plays the panels as a player does: boots the real game on a copy of the content and a data folder that
/// outlive one isolated run, so a second run reads what the first saved, and taps what is on screen.
/// </summary>
internal sealed class PanelDriver : IDisposable
{
    private readonly TempFolder m_content = TempFolder.CopyOfContent();
    private readonly TempFolder m_data = new();

    public string Content => m_content.Path;

    /// <summary>Runs <paramref name="body"/> of <typeparamref name="TOwner"/> isolated, on this driver's folders.</summary>
    public void Run<TOwner>(string body)
    {
        ProgressGame.Use(m_content.Path, m_data.Path);
        Isolated.Run<TOwner>(body);
    }

    public void Dispose()
    {
        m_content.Dispose();
        m_data.Dispose();
    }

    /// <summary>Boots inside the isolated body and enters <paramref name="levelID"/>; the guide is taken as seen unless <paramref name="guideSeen"/> is false.</summary>
    public static HeadlessHost Enter(string levelID, string language = "en", bool guideSeen = true)
    {
        HeadlessHost host = ProgressGame.Boot(language);
        host.Step();
        if (guideSeen)
        {
            RVUserDataManager.SP.IsGuide = true;
        }

        LevelManager.SP.CreateLevel(levelID);
        host.RunFrames(2);
        return host;
    }

    /// <summary>A finger down on <paramref name="target"/> in one frame and up in the next; it must be on screen.</summary>
    public static void Tap(HeadlessHost host, Component target)
    {
        ArgumentNullException.ThrowIfNull(target);
        host.Runtime.Input.TouchSupported = true;
        new PlayerDriver(host).Tap(target.SceneObject);
        host.Step();
    }

    /// <summary>Lets a panel's pop-up finish, as a player waits for it before tapping into it.</summary>
    public static void Settle(HeadlessHost host) => host.RunSeconds(0.5f);

    /// <summary>The one live view of <typeparamref name="TView"/> that is on screen, or none.</summary>
    public static TView? Shown<TView>(HeadlessHost host)
        where TView : VTUIBaseView
    {
        var views = new List<TView>();
        host.Runtime.Scenes.FindComponents(views, includeInactive: true);
        return views.SingleOrDefault(v => !v.IsDestroyed && v.SceneObject.ActiveInHierarchy);
    }

    /// <summary>Whether the panel <paramref name="uiid"/> is shown or asked to show.</summary>
    public static bool IsShowing(int uiid) => VTUIMananger.SP.GetUICtrl(uiid) is { IsShow: true };
}
