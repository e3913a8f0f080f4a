/*
 * Holds the platform rows by channel name; ChannelManager.Init loads them only while the table is
 * empty.
 */
using Vantle;

namespace Game.Ads;

public sealed class ChannerlPlatformVoCfgMgr : CCfg1KeyMgrTemplate<ChannerlPlatformVoCfgMgr, string, ChannerlPlatformVo>
{
}
