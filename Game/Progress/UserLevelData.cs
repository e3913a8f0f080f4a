namespace Game.Progress;

/// <summary>The player's progress in one level.</summary>
public sealed class UserLevelData
{
    public const int Open = 1;
    public const int Passed = 2;

    /// <summary>The level's id, the same as its key in <see cref="UserData.Levels"/>.</summary>
    public string ID = "";

    /// <summary><see cref="Open"/> or <see cref="Passed"/>.</summary>
    public int Type;

    /// <summary>The level's hint has been unlocked.</summary>
    public bool IsTip;

    /// <summary>The level's full answer has been unlocked.</summary>
    public bool IsAnswer;

    /// <summary>The level's nudges have been unlocked; saves from before nudges lack it.</summary>
    public bool IsNudge;

    /// <summary>Whether the level's nudges show: unlocked themselves, or passed by an open hint or answer (saves from before nudges have only those).</summary>
    public bool IsNudgeOpen() => IsNudge || IsTip || IsAnswer;

    public UserLevelData Clone() => (UserLevelData)MemberwiseClone();
}
