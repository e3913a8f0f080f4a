/*
 * Holds the channel's tweak rows by ID, which ChannelManager.Init loads and LinkCreated looks up.
 */
using Vantle;

namespace Game.Ads;

public sealed class ChannelInfoVoCfgMgr : CCfg1KeyMgrTemplate<ChannelInfoVoCfgMgr, int, ChannelInfoVo>
{
}
