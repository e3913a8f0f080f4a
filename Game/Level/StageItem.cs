using Engine.Scenes;

namespace Game.Level;

/// <summary>
/// One level's button on a level-select list built by <see cref="StageScene"/>. Its lock type is the
/// level's progress type: 0 locked, 1 open and not yet won, 2 won. Its select type is 1 while selected.
/// </summary>
public abstract class StageItem : Component
{
    /// <summary>Set by the scene; run with the item when the player chooses it.</summary>
    public Action<StageItem>? OnSelectedHanld;

    protected int m_lockType;
    protected int m_selectType;
    protected string m_levelID = "";

    public virtual int LockType
    {
        get => m_lockType;
        set => m_lockType = value;
    }

    public virtual int SelectType
    {
        get => m_selectType;
        set => m_selectType = value;
    }

    public virtual string LevelID => m_levelID;

    /// <summary>Shows the level <paramref name="levelID"/> as number <paramref name="levelNum"/> in its <paramref name="lockType"/>.</summary>
    public abstract void InitData(string levelID, int levelNum, int lockType);
}
