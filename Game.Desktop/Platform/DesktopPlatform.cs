using Engine.Diagnostics;
using Game.Bootstrap;
using Vantle;

namespace Game.Desktop.Platform;

/// <summary>
/// The platform SDK of the desktop: stand-in ads drawn in the window, analytics as JSON lines in the data
/// folder, store calls in the log, the channel from the settings, and the back key's exit prompt as a
/// modal box whose confirmation saves and leaves.
/// </summary>
internal sealed class DesktopPlatform(string channelName, bool adsOn, string dataFolder, DesktopDialogs dialogs) : VTSystem
{
    private VTADSPlugin? m_ads;
    private VTAnalysisPlugin? m_analysis;
    private VTOtherSDKPlugin? m_other;

    public override string ChannelName => channelName;

    public override VTADSPlugin? VTADSPlugin => m_ads;

    public override VTAnalysisPlugin? VTAnalysisPlugin => m_analysis;

    public override VTOtherSDKPlugin? VTOtherSDKPlugin => m_other;

    public override void InitADS(string adsCfg, float scaleFactor)
    {
        m_ads = new DesktopAdsPlugin(StandInAdsConfig.Read(adsCfg));
        if (!adsOn)
        {
            // Heard by the ad units' manager before it makes its units, so only the rewarded video is made.
            Log.Info("Simulated ads are off: no banner, rectangle or interstitial is shown (--ads turns them on).");
            VTEventManager.SP.ExecuteEvent(VTAdsManager.Remove_ADS, []);
        }
    }

    public override void InitAnalysis(string analysisCfg) => m_analysis = new DesktopAnalysisPlugin(dataFolder, TimeProvider.System);

    public override void InitOtherSDK(string otherSDKCfg) => m_other = new DesktopOtherSDKPlugin();

    /// <summary>The back key asks before leaving; pressed while a dialog is up, it cancels that dialog instead.</summary>
    public override void ExiteGame()
    {
        if (dialogs.CancelShown())
        {
            return;
        }

        VTDialogManager.SP.ShowDialogOK(
            StandInTexts.Get("exit_title"), StandInTexts.Get("exit_msg"), StandInTexts.Get("dialog_ok"), StandInTexts.Get("dialog_cancel"), onExitAnswer);
    }

    private static void onExitAnswer(bool leave)
    {
        if (!leave)
        {
            return;
        }

        // The dispatcher writes the save in this frame's late phase, before the loop sees the request.
        VTExecuteMgr.SP.ExecuteHandler(RVExecuteTag.SaveUserData);
        DesktopQuit.Request();
        Log.Info("The player confirmed the exit dialog; the game saves and ends.");
    }
}
