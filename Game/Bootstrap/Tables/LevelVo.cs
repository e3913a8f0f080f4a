using Vantle;

namespace Game.Bootstrap;

/// <summary>A level of the level table "Configs/LevelCfg".</summary>
public sealed class LevelVo : ITabItemWith1Key<string>
{
    /// <summary>The level's id, also the key of its progress record.</summary>
    public string ID = "";

    /// <summary>The name of the level's scene.</summary>
    public string Path = "";

    /// <summary>The level's place from 0; the number shown to the player, and the key of its title, is Order + 1.</summary>
    public int Order;

    /// <summary>The key of the level's hint and of its answer steps.</summary>
    public int AnswerID;

    /// <summary>The id of the level after it; empty for the last one.</summary>
    public string NextID = "";

    /// <summary>0 for an ordinary level; any other value marks a special level that only a forced unlock opens.</summary>
    public int LockType;

    public string Img = "";

    /// <summary>The key in "Configs/UITextCfg" of the line that says why the level is lost; empty when it says nothing.</summary>
    public string LoseReason = "";

    public string GetKey1() => ID;

    public LevelVo Clone() => (LevelVo)MemberwiseClone();
}
