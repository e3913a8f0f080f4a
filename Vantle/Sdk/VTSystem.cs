namespace Vantle;

/// <summary>
/// The platform the SDK layer runs on: it starts each SDK area from its configuration text and hands out
/// the plugin of each area once started. A platform without the phone's Java SDK supplies its own.
/// </summary>
public abstract class VTSystem
{
    /// <summary>Starts the ads area; <paramref name="scaleFactor"/> is screen pixels per reference pixel.</summary>
    public abstract void InitADS(string adsCfg, float scaleFactor);

    public abstract void InitAnalysis(string analysisCfg);

    public abstract void InitOtherSDK(string otherSDKCfg);

    /// <summary>Whether the game pauses while a full-screen ad has the screen.</summary>
    public virtual void SetAppPauseOnBackground(bool pause)
    {
    }

    /// <summary>The back key's exit prompt.</summary>
    public virtual void ExiteGame()
    {
    }

    /// <summary>The distribution channel the running build belongs to.</summary>
    public abstract string ChannelName { get; }

    /// <summary>None until <see cref="InitADS"/> has run.</summary>
    public abstract VTADSPlugin? VTADSPlugin { get; }

    /// <summary>None until <see cref="InitAnalysis"/> has run.</summary>
    public abstract VTAnalysisPlugin? VTAnalysisPlugin { get; }

    /// <summary>None until <see cref="InitOtherSDK"/> has run.</summary>
    public abstract VTOtherSDKPlugin? VTOtherSDKPlugin { get; }
}
