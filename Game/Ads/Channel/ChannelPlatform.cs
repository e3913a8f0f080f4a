namespace Game.Ads;

/// <summary>A channel's own SDK services.</summary>
public abstract class ChannelPlatform
{
    public virtual void VerifiedInfo()
    {
    }
}
