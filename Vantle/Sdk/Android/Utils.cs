namespace Vantle;

/// <summary>The Java names the phone build's SDK offers.</summary>
public static class Utils
{
    public const string VTPluginSDKClassName = "com.vantle.vtpluginsdk.VTPluginSDK";
    public const string VTADSListenerClassName = "com.vantle.vtpluginsdk.VTADSListener";
    public const string VTDialogManagerClassName = "com.merrow.vtnative.dialog.VTDialogManager";
}
