namespace Vantle;

/// <summary>Store-specific calls of the SDK, named by SDK and method.</summary>
public abstract class VTOtherSDKPlugin
{
    public virtual void CustomMethod(string sdkName, string methodName)
    {
    }
}
