using Vantle;

namespace Game.Ads;

/// <summary>What a channel does with the scene objects marked by a <see cref="ChannelLink"/> of this id.</summary>
public sealed class ChannelInfoVo : ITabItemWith1Key<int>
{
    public const int createScripts = 0;
    public const int createTemplate = 1;

    public int ID;

    /// <summary>0 adds the component named by <see cref="Info"/>; 1 replaces the object by the template at <see cref="Info"/>; any other value leaves it.</summary>
    public int Type = -1;

    public string? Info;

    /// <summary>Handed to an added component that takes channel data.</summary>
    public Dictionary<string, string>? Others;

    public int GetKey1() => ID;
}
