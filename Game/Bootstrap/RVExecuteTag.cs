namespace Game.Bootstrap;

/// <summary>The command tags of the game's dispatcher; <see cref="TagMaxNum"/> sizes its tables.</summary>
public static class RVExecuteTag
{
    /// <summary>Write the player's record; asked for on every change and carried out once per frame.</summary>
    public const int SaveUserData = 0;

    /// <summary>Keep the level being played; asked for on every change of play and carried out once per frame.</summary>
    public const int KeepLevel = 1;

    public const int TagMaxNum = 2;
}
