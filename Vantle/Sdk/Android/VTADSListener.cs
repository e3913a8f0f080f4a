using System.Globalization;

namespace Vantle;

/// <summary>
/// The ad listener the Java SDK calls, on its own thread. It only forwards, to whatever receiver
/// <see cref="VTPluginSDKMgr.ADSListener"/> holds at the moment of the call.
/// </summary>
public sealed class VTADSListener() : VTJavaProxy(Utils.VTADSListenerClassName)
{
    public override object? Invoke(string methodName, object?[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (VTPluginSDKMgr.ADSListener is not { } listener)
        {
            return null;
        }

        string id = Text(args, 0);
        switch (methodName)
        {
            case "onAdLoaded": listener.onAdLoaded(id); break;
            case "onAdFailedToLoad": listener.onAdFailedToLoad(id, Text(args, 1)); break;
            case "onAdStarted": listener.onAdStarted(id); break;
            case "onAdOpened": listener.onAdOpened(id); break;
            case "onAdClosed": listener.onAdClosed(id); break;
            case "onAdLeftApplication": listener.onAdLeftApplication(id); break;
            case "onAdRewarded": listener.onAdRewarded(id, Text(args, 1), args.Length > 2 ? Convert.ToSingle(args[2], CultureInfo.InvariantCulture) : 0f); break;
            case "onAdCompleted": listener.onAdCompleted(id); break;
            default: throw new MissingMethodException(Utils.VTADSListenerClassName, methodName);
        }

        return null;
    }

    private static string Text(object?[] args, int index) => index < args.Length ? args[index] as string ?? "" : "";
}
