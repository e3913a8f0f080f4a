using Vantle;

namespace Game.Bootstrap;

/// <summary>An achievement card of "Configs/AchievementCfg".</summary>
public sealed class AchievementMap : ITabItemWith1Key<int>
{
    /// <summary>The id that level content awards.</summary>
    public int ID;

    /// <summary>The card's picture.</summary>
    public string Path = "";

    /// <summary>The group the achievement screen shows the card in.</summary>
    public int Level;

    public int GetKey1() => ID;
}
