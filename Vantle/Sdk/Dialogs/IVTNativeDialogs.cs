namespace Vantle;

/// <summary>
/// Where native dialogs are shown. Each show returns the dialog's id; the answer comes back later as
/// <see cref="VTDialogManager.OnSubmit"/> or <see cref="VTDialogManager.OnCancel"/> with that id, on the main thread.
/// </summary>
public interface IVTNativeDialogs
{
    int ShowDialog(string title, string msg);

    int ShowDialogClose(string title, string msg, string close);

    int ShowDialogOK(string title, string msg, string ok, string close);

    void DissmissDialog(int id);
}
