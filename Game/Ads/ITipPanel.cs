namespace Game.Ads;

/// <summary>What the strategies set on the hint panel's controller when the panel has been shown.</summary>
public interface ITipPanel
{
    /// <summary>Shows the hint of <paramref name="answerID"/> when <paramref name="isTip"/>, else the button that gets it.</summary>
    void updateTip(bool isTip, int answerID);

    /// <summary>Shows the button that opens the answer when <paramref name="isAnswer"/>, else the one that gets it.</summary>
    void updateAnswer(bool isAnswer);
}
