namespace Game.Ads;

/// <summary>A component that takes its channel's data when a channel table adds it.</summary>
public interface IChannelLink
{
    void ChannelLink(Dictionary<string, string>? obj);
}
