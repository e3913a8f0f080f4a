namespace Game.Bootstrap;

/// <summary>How passing a level opens others.</summary>
public enum RVLevelAddType
{
    /// <summary>The passed level's next level opens.</summary>
    NextLevel = 0,

    /// <summary>A fixed number of levels open on the first run, then one more per pass, in order, skipping special levels.</summary>
    FixedNum = 1,
}
