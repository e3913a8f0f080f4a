namespace Game.Ads;

/// <summary>What the strategies set on the hint panel's controller when the panel has been shown.</summary>
public interface ITipPanel
{
    /// <summary>
    /// Shows the level's nudge for where the player stands when <paramref name="isNudge"/>, else the button that
    /// gets it, and lets the hint be bought only past a nudge that is there; with no nudge for where the player
    /// stands the nudge's part is hidden and the hint is open to buy.
    /// </summary>
    void updateNudge(bool isNudge);

    /// <summary>Shows the hint of <paramref name="answerID"/> when <paramref name="isTip"/>, else the button that gets it.</summary>
    void updateTip(bool isTip, int answerID);

    /// <summary>Shows the button that opens the answer when <paramref name="isAnswer"/>, else the one that gets it.</summary>
    void updateAnswer(bool isAnswer);
}
