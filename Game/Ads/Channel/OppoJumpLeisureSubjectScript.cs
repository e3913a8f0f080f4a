/*
 * Turns a click on its object's Button into a custom SDK call; without a Button nothing is hooked
 * up.
 */
using Engine.Scenes;
using Engine.UI;
using Vantle;

namespace Game.Ads;

/// <summary>A button that opens the Oppo store's more-games page.</summary>
public sealed class OppoJumpLeisureSubjectScript : Component
{
    private Button? m_Btn;

    protected override void OnStarted()
    {
        m_Btn = GetComponent<Button>();
        m_Btn?.Clicked.AddListener(onClick);
    }

    private static void onClick()
    {
        // Checked at each click, so the button does nothing while the SDK is not initialised.
        if (VTPluginSDKMgr.IsInit)
        {
            VTPluginSDKMgr.VTOtherSDKPlugin?.CustomMethod("OppoGameCenter", "JumpLeisureSubject");
        }
    }
}
