using Vantle;

namespace Game.Bootstrap;

/// <summary>
/// One step of a level's nudges, from "Configs/NudgeCfg": a one-line pointer toward what to look at next while the
/// step is undone. A level's rows are its steps in the order a player meets them; the step is done once any of
/// <see cref="DoneWhen"/> holds.
/// </summary>
public sealed class NudgeVo : ITabItemWith1Key<string>
{
    /// <summary>The level's id, as in the level table.</summary>
    public string LevelID = "";

    /// <summary>The key of the nudge's text in "Configs/UITextCfg".</summary>
    public string Text = "";

    /// <summary>What shows the step done; a step with none stays undone until the level ends.</summary>
    public List<NudgeCondition> DoneWhen = [];

    public string GetKey1() => LevelID;
}
