using Vantle;

namespace Game.Ads;

/// <summary>A distribution channel's platform class and tweak table, under the channel's name ("default" for the fallback row).</summary>
public sealed class ChannerlPlatformVo : ITabItemWith1Key<string>
{
    public string Name = "";

    /// <summary>The full name of the <see cref="ChannelPlatform"/> class to create.</summary>
    public string ClassName = "";

    /// <summary>The resource path of the channel's <see cref="ChannelInfoVo"/> table.</summary>
    public string ChannelCfgPath = "";

    public string GetKey1() => Name;
}
