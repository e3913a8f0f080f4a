using Engine.Content;

namespace Game.Ads;

/// <summary>The channel components that scenes and channel tables may create.</summary>
public static class AdsContentTypes
{
    /// <summary>Registers them; safe to call more than once.</summary>
    public static void Register()
    {
        ContentTypes.RegisterComponent<ChannelLink>();
        ContentTypes.RegisterComponent<RateOpenUrlScript>();
        ContentTypes.RegisterComponent<OppoJumpLeisureSubjectScript>();
    }
}
