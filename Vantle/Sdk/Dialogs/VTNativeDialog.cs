namespace Vantle;

/// <summary>One native dialog, from its show to its answer; its handle hears true for the confirming button, false otherwise, at most once.</summary>
public sealed class VTNativeDialog
{
    public int ID;
    public string Title;
    public string Msg;
    public string Close;
    public string Ok;
    public Action<bool>? Handle;

    public VTNativeDialog(string title, string msg, string ok, string close, Action<bool>? handle)
    {
        ID = -1;
        Title = title;
        Msg = msg;
        Ok = ok;
        Close = close;
        Handle = handle;
    }

    public void onClose(bool b)
    {
        Action<bool>? handle = Handle;
        Handle = null;
        handle?.Invoke(b);
    }

    public void Destroy()
    {
        if (ID != -1)
        {
            VTDialogManager.SP.DissmissDialog(ID);
        }
    }
}
