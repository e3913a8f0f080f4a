/*
 * Opens and dismisses the phone's dialogs by static Java calls, all through one helper that finds
 * the class, calls it and releases it.
 */
namespace Vantle;

/// <summary>Native dialogs of the phone, through a fresh reference to the Java dialog class for each call.</summary>
public sealed class VTNativeDialogsAndroid(IVTJavaBridge bridge) : IVTNativeDialogs
{
    public int ShowDialog(string title, string msg) => call("VTShowDialog", title, msg);

    public int ShowDialogClose(string title, string msg, string close) => call("VTShowDialogClose", title, msg, close);

    public int ShowDialogOK(string title, string msg, string ok, string close) => call("VTShowDialogOK", title, msg, ok, close);

    public void DissmissDialog(int id) => call("VTDissmissDialog", id);

    private int call(string method, params object?[] args)
    {
        VTJavaClass dialogs = bridge.FindClass(Utils.VTDialogManagerClassName);
        try
        {
            // A result that is not an int becomes -1, the ID VTNativeDialog.Destroy ignores;
            // DissmissDialog discards the result.
            return bridge.CallStatic(dialogs, method, args) is int id ? id : -1;
        }
        finally
        {
            // Runs even when the Java call throws, so no class reference is left held.
            bridge.ReleaseClass(dialogs);
        }
    }
}
