namespace Game.Ads;

/// <summary>
/// Decides what the hint buttons do and what the hint panel shows once opened. What each caller passes in
/// <c>_data</c>: <see cref="LoseClickFunc"/> and <see cref="GameUITipClickFunc"/> nothing;
/// <see cref="SetupClickFunc"/> [the settings panel's <see cref="Vantle.VTUIVo"/>]; <see cref="TipShow"/>
/// [the level's <see cref="Progress.UserLevelData"/> or none, the hint panel's <see cref="Vantle.VTUIVo"/>,
/// the panel's <see cref="ITipPanel"/>].
/// </summary>
public abstract class IADStrategy
{
    /// <summary>The hint button of the lose panel.</summary>
    public abstract void LoseClickFunc(object?[] _data);

    /// <summary>The answer button of the settings panel.</summary>
    public abstract void SetupClickFunc(object?[] _data);

    /// <summary>The hint panel has been shown.</summary>
    public abstract void TipShow(object?[] _data);

    /// <summary>The hint button of the in-level HUD.</summary>
    public abstract void GameUITipClickFunc(object?[] _data);
}
