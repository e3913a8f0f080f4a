using System.Net.NetworkInformation;
using Engine;
using Engine.Events;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;

namespace Vantle;

public static partial class VTUtility
{
    /// <summary>
    /// Whether the device language is Chinese written in simplified characters: "zh", "zh-CN", "zh-Hans", "zh-SG"
    /// and the like. Traditional Chinese ("zh-TW", "zh-HK", "zh-MO", "zh-Hant") is a language of its own and is not.
    /// </summary>
    public static bool IsChinese => IsSimplifiedChinese(VTApplicationInfo.DeviceLanguage);

    /// <summary>Orders renderers as they draw: by sorting layer, then order in the layer, then world z; negative when <paramref name="a"/> comes first.</summary>
    public static int RenederSorting(SpriteRenderer a, SpriteRenderer b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        SortingLayerSettings layers = EngineRuntime.Current.Renderer.SortingLayers;
        int byLayer = layers.IndexOf(a.SortingLayer).CompareTo(layers.IndexOf(b.SortingLayer));
        if (byLayer != 0)
        {
            return byLayer;
        }

        int byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : a.Transform.Position.Z.CompareTo(b.Transform.Position.Z);
    }

    public static bool isFileExists(string path) => File.Exists(path);

    /// <summary>The first root object of the active scene named <paramref name="name"/>, or none.</summary>
    public static SceneObject? GetTopObject(string name)
    {
        IReadOnlyList<SceneObject> roots = EngineRuntime.Current.Scenes.ActiveScene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].Name == name && !roots[i].IsDestroyed)
            {
                return roots[i];
            }
        }

        return null;
    }

    /// <summary>The finger id of the first touch when it began in this frame, otherwise −1.</summary>
    public static int InputDown()
    {
        InputState input = EngineRuntime.Current.Input;
        if (input.TouchCount == 0)
        {
            return -1;
        }

        Touch touch = input.GetTouch(0);
        return touch.Phase == TouchPhase.Began ? touch.FingerId : -1;
    }

    /// <summary>Whether the pointer of <paramref name="fingerId"/> is over a UI element (a canvas hit rather than a scene object's collider).</summary>
    public static bool IsPointerOverUI(int fingerId) =>
        EngineRuntime.Current.EventSystem?.ActiveModule is VTInputModule module
        && module.GetCurPointerData(fingerId) is { CurrentHit: { IsHit: true, Source: CanvasRaycaster } };

    /// <summary>Whether an interface other than loopback and tunnels is up: the device reaches its network over a LAN or Wi-Fi.</summary>
    public static bool IsWifi()
    {
        try
        {
            foreach (NetworkInterface network in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (network.OperationalStatus == OperationalStatus.Up
                    && network.NetworkInterfaceType is NetworkInterfaceType.Ethernet or NetworkInterfaceType.Wireless80211 or NetworkInterfaceType.GigabitEthernet or NetworkInterfaceType.FastEthernetT)
                {
                    return true;
                }
            }
        }
        catch (NetworkInformationException)
        {
            // A platform that will not list its interfaces is taken as offline, as a phone with no connection would report.
        }

        return false;
    }

    /// <summary>Destroys every child of <paramref name="tf"/>, from the last to the first.</summary>
    public static void DestroyChildren(Transform tf)
    {
        ArgumentNullException.ThrowIfNull(tf);
        SceneObject parent = tf.SceneObject;
        for (int i = parent.ChildCount - 1; i >= 0; i--)
        {
            parent.GetChild(i).Destroy();
        }
    }

    /// <summary>Local position 0, rotation 0 and scale 1.</summary>
    public static void ResetLocalTransform(Transform t)
    {
        ArgumentNullException.ThrowIfNull(t);
        t.LocalPosition = System.Numerics.Vector3.Zero;
        t.LocalRotation = 0f;
        t.LocalScale = System.Numerics.Vector3.One;
    }

    internal static bool IsSimplifiedChinese(string cultureName)
    {
        string[] parts = cultureName.ToLowerInvariant().Replace('_', '-').Split('-');
        if (parts[0] != "zh")
        {
            return false;
        }

        foreach (string part in parts.AsSpan(1))
        {
            if (part is "hans")
            {
                return true;
            }

            if (part is "hant" or "tw" or "hk" or "mo")
            {
                return false;
            }
        }

        return true;
    }
}
