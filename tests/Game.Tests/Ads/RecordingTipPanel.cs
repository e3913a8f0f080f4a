using Game.Ads;

namespace Game.Tests.Ads;

/// <summary>Stands where the hint panel's controller stands and writes what the strategy set on it into a shared log.</summary>
internal sealed class RecordingTipPanel(List<string> log) : ITipPanel
{
    public void updateNudge(bool isNudge) => log.Add($"nudge {isNudge}");

    public void updateTip(bool isTip, int answerID) => log.Add($"tip {isTip} {answerID}");

    public void updateAnswer(bool isAnswer) => log.Add($"answer {isAnswer}");
}
