/*
 * Opens the hint panel straight through the UI event bus, with no reward callback in between, and
 * fills it in TipShow from the level progress passed in, which it only reads.
 */
using Game.Level;
using Game.Panels;
using Game.Progress;
using Vantle;

namespace Game.Ads;

/// <summary>Hints open freely; the hint panel shows what the player has unlocked so far and offers the next of nudge, hint and answer.</summary>
public sealed class ADStrategyA : IADStrategy
{
    public override void LoseClickFunc(object?[] _data)
    {
        // The rectangle sits where the hint panel opens, so it goes first.
        RVADSManager.HideBanner(RVADSManager.RectAdsID);
        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIShow, [RVUIConfig.TipPanel]);
    }

    public override void SetupClickFunc(object?[] _data)
    {
        ArgumentNullException.ThrowIfNull(_data);
        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIShow, [RVUIConfig.TipPanel]);
        if (_data[0] is VTUIVo settings)
        {
            VTEventManager.SP.ExecuteEvent(VTUIEvent.UIHide, [settings.UIID]);
        }
    }

    public override void TipShow(object?[] _data)
    {
        ArgumentNullException.ThrowIfNull(_data);
        // Index 2 is read first, so the array needs at least three entries; another type there, or
        // no current level, leaves the panel untouched.
        if (_data[2] is not ITipPanel panel || LevelManager.SP.CurLevelVo is not { } level)
        {
            return;
        }

        // Without a progress record all three flags below fall back to false.
        var progress = _data[0] as UserLevelData;
        panel.updateNudge(progress?.IsNudgeOpen() ?? false);
        panel.updateTip(progress?.IsTip ?? false, level.AnswerID);
        panel.updateAnswer(progress?.IsAnswer ?? false);
    }

    public override void GameUITipClickFunc(object?[] _data) =>
        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIShow, [RVUIConfig.TipPanel]);
}
