/*
 * Holds one achievement record, keyed through GetKey1 and list-sorted by ID.
 */
using Vantle;

namespace Game.Bootstrap;

public sealed class AchievementVo : ITabItemWith1Key<int>
{
    public int ID;

    public string Path = "";

    public int GetKey1() => ID;
}
