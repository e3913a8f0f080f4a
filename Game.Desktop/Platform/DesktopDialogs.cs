using System.Globalization;
using Engine.Scenes;
using Engine.UI;
using Vantle;

namespace Game.Desktop.Platform;

/// <summary>
/// Native dialogs as a modal box on the overlay, one at a time: a new dialog takes the place of the one
/// shown, which counts as cancelled. The buttons answer through <see cref="VTDialogManager"/> by id; the back
/// key cancels, as it does a phone's dialog.
/// </summary>
internal sealed class DesktopDialogs : IVTNativeDialogs
{
    private int m_nextID = 1;
    private int m_shownID = -1;
    private bool m_wired;

    /// <summary>A dialog has opened: (its confirming button), for the keyboard's focus to move onto it.</summary>
    public event Action<SceneObject>? Opened;

    public bool IsShowing => m_shownID != -1;

    /// <summary>Cancels the dialog shown, as the back key does; false when none is.</summary>
    public bool CancelShown()
    {
        if (!IsShowing)
        {
            return false;
        }

        Answer(false);
        return true;
    }

    public int ShowDialog(string title, string msg) => Show(title, msg, StandInTexts.Get("dialog_ok"), null);

    public int ShowDialogClose(string title, string msg, string close) => Show(title, msg, close, null);

    public int ShowDialogOK(string title, string msg, string ok, string close) => Show(title, msg, ok, close);

    /// <summary>
    /// An id no longer shown is ignored, so a late call cannot close the dialog that replaced it.
    /// </summary>
    public void DissmissDialog(int id)
    {
        if (id == m_shownID)
        {
            Hide();
        }
    }

    private int Show(string title, string msg, string ok, string? close)
    {
        if (IsShowing)
        {
            Answer(false);
        }

        Wire();
        int id = m_nextID++;
        m_shownID = id;
        StandInOverlay.SetText("Dialog/Box/Title", title);
        StandInOverlay.SetText("Dialog/Box/Msg", msg);
        StandInOverlay.SetText("Dialog/Box/OkBtn/Label", ok);
        StandInOverlay.SetText("Dialog/Box/CancelBtn/Label", close ?? "");
        StandInOverlay.Part("Dialog/Box/CancelBtn")?.SetActive(close is not null);
        StandInOverlay.Part("Dialog")?.SetActive(true);
        if (StandInOverlay.Part("Dialog/Box/OkBtn") is { } okButton)
        {
            Opened?.Invoke(okButton);
        }

        return id;
    }

    private void Wire()
    {
        if (m_wired)
        {
            return;
        }

        m_wired = true;
        StandInOverlay.Part<Button>("Dialog/Box/OkBtn")?.Clicked.AddListener(() => Answer(true));
        StandInOverlay.Part<Button>("Dialog/Box/CancelBtn")?.Clicked.AddListener(() => Answer(false));
    }

    private void Answer(bool submitted)
    {
        // Hide resets the id, so it is copied first; hiding before the callback leaves the box
        // free for a dialog the callback may open.
        string id = m_shownID.ToString(CultureInfo.InvariantCulture);
        Hide();
        if (submitted)
        {
            VTDialogManager.SP.OnSubmit(id);
        }
        else
        {
            VTDialogManager.SP.OnCancel(id);
        }
    }

    private void Hide()
    {
        m_shownID = -1;
        StandInOverlay.Part("Dialog")?.SetActive(false);
    }
}
