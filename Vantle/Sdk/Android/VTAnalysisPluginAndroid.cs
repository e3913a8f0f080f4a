/*
 * Sends analytics events to the Java wrapper, copying the managed parameters into a Java map one
 * entry at a time before the event call. With no wrapper the event is dropped before any Java
 * object is made.
 */
using System.Globalization;

namespace Vantle;

/// <summary>
/// Analytics through the Java wrapper. Parameters cross as a java.util.HashMap whose values are Java
/// strings or, for anything else, Java doubles built from the value's text.
/// </summary>
public sealed class VTAnalysisPluginAndroid(IVTJavaBridge bridge, VTJavaObject? wrapper) : VTAnalysisPlugin
{
    private const string PutDescriptor = "(Ljava/lang/Object;Ljava/lang/Object;)Ljava/lang/Object;";

    private readonly VTJavaObject? m_VTAnalysisWrapper = wrapper;

    public override void CustomEvent(string eventID, IReadOnlyDictionary<string, object?>? parameters)
    {
        if (m_VTAnalysisWrapper is null)
        {
            return;
        }

        if (parameters is null || parameters.Count == 0)
        {
            // The null is the second Java argument, standing for the absent map; an empty
            // dictionary is sent the same way.
            bridge.Call(m_VTAnalysisWrapper, "CustomEvent", eventID, null);
            return;
        }

        VTJavaObject map = bridge.NewObject("java.util.HashMap", parameters.Count);
        // The method ID is looked up once and reused for every entry; the descriptor names put's
        // two Object parameters and Object result.
        nint put = bridge.GetMethodID(map, "put", PutDescriptor);
        foreach ((string key, object? value) in parameters)
        {
            VTJavaObject javaKey = bridge.NewObject("java.lang.String", key);
            // Invariant culture keeps the decimal point on every device locale: 1.5 becomes "1.5",
            // which Java's Double(String) constructor can parse.
            VTJavaObject javaValue = value is string text
                ? bridge.NewObject("java.lang.String", text)
                : bridge.NewObject("java.lang.Double", Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
            bridge.CallObjectMethod(map, put, javaKey, javaValue);
        }

        bridge.Call(m_VTAnalysisWrapper, "CustomEvent", eventID, map);
    }
}
