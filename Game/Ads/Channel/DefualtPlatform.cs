namespace Game.Ads;

/// <summary>A channel with no services of its own.</summary>
public sealed class DefualtPlatform : ChannelPlatform
{
}
