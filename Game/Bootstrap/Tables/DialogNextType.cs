namespace Game.Bootstrap;

/// <summary>What a dialogue line's NextDialogue names.</summary>
public enum DialogNextType
{
    /// <summary>The next line or a choice.</summary>
    Dialog = 0,

    /// <summary>The win or loss state to enter in the level's state machine.</summary>
    GameInfo = 1,
}
