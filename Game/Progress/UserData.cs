namespace Game.Progress;

/// <summary>The player's saved record. The field order is the order of the keys in the saved JSON.</summary>
public sealed class UserData
{
    /// <summary>The first-run flag; it can only be cleared.</summary>
    public bool IsFirst = true;

    /// <summary>The guide has been shown; it can only be set.</summary>
    public bool IsGuide;

    /// <summary>The level-select list's vertical scroll position, 0 .. 1.</summary>
    public double StageScrollPos;

    /// <summary>The volume of music and sound, 0 .. 100.</summary>
    public int SoundVolume = 60;

    /// <summary>The sound is switched off.</summary>
    public bool IsSound;

    /// <summary>The levels the player can play, by id; a level without an entry is locked.</summary>
    public Dictionary<string, UserLevelData> Levels = new(StringComparer.Ordinal);

    /// <summary>The ids of the achievements won, in the order won.</summary>
    public List<int> Achievements = [];

    /// <summary>The language chosen in the settings, one of the game's codes; empty follows the device. Saves from before the choice lack it.</summary>
    public string Language = "";

    /// <summary>How many times larger than their own size the texts are set: 1, 1.25 or 1.5. Saves from before the choice lack it.</summary>
    public double TextScale = 1;

    /// <summary>Fades are cuts and what moves only for show stands still. Saves from before the choice lack it.</summary>
    public bool ReduceMotion;
}
