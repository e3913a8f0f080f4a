using Engine.Diagnostics;
using Vantle;

namespace Game.Desktop.Platform;

/// <summary>The desktop has no store SDK: a store call is written to the log.</summary>
internal sealed class DesktopOtherSDKPlugin : VTOtherSDKPlugin
{
    public override void CustomMethod(string sdkName, string methodName) =>
        Log.Info($"The store call {sdkName}.{methodName} has no store on the desktop.");
}
