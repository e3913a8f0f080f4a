namespace Game.Bootstrap;

/// <summary>
/// A fact of the level a nudge step waits for: the level's machine named <see cref="Machine"/> in one of
/// <see cref="States"/>, or the item <see cref="Item"/> in the bag. A row names one of the two.
/// </summary>
public sealed class NudgeCondition
{
    /// <summary>The name of a state machine of the level's scene; the level has one machine of that name.</summary>
    public string Machine = "";

    public List<string> States = [];

    /// <summary>An item's id in "Configs/BagItemCfg"; 0 names none.</summary>
    public int Item;
}
