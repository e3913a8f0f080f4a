/*
 * Forwards the verified-info request to the SDK's custom-call plugin, and does nothing while that
 * plugin is null.
 */
using Vantle;

namespace Game.Ads;

public sealed class Oppo : ChannelPlatform
{
    public override void VerifiedInfo() => VTPluginSDKMgr.VTOtherSDKPlugin?.CustomMethod("OppoGameCenter", "DoGetVerifiedInfo");
}
