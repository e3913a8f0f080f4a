using Engine.Scenes;
using Game.Bootstrap;
using Vantle;

namespace Game.Level;

/// <summary>
/// How a level answers a try it turns down, so no tap or drop goes unheard: the HUD says a line of
/// "Configs/UITextCfg" with a sound, and the refused object, when there is one, gives a small shake.
/// </summary>
public static class TryFeedback
{
    /// <summary>A door or lid that needs a key or a code first.</summary>
    public const string Locked = "try_locked";

    /// <summary>An item let go where nothing takes it.</summary>
    public const string NotFit = "try_not_fit";

    /// <summary>Something that will react, but not before something else has happened.</summary>
    public const string NotReady = "try_not_ready";

    /// <summary>Something in the middle of a movement that takes no input until it ends.</summary>
    public const string Busy = "try_busy";

    public static void Refuse(string line, SceneObject? target)
    {
        if (target is not null)
        {
            RefusalShake.Play(target);
        }

        VTEventManager.SP.ExecuteEvent(RVEvent.TryRefused, [line, target]);
    }
}
