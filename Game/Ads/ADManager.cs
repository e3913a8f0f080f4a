using Vantle;

namespace Game.Ads;

/// <summary>Hands the hint buttons and the hint panel to the ads strategy; the game plays with <see cref="ADStrategyB"/>.</summary>
public sealed class ADManager : Singleton<ADManager>
{
    /// <summary>The rules in force; a build may put <see cref="ADStrategyA"/> here before the first level.</summary>
    public IADStrategy ADStrategy = new ADStrategyB();

    public void LoseClickFunc(object?[] _data) => ADStrategy.LoseClickFunc(_data);

    public void SetupClickFunc(object?[] _data) => ADStrategy.SetupClickFunc(_data);

    public void TipShow(object?[] _data) => ADStrategy.TipShow(_data);

    public void GameUITipClickFunc(object?[] _data) => ADStrategy.GameUITipClickFunc(_data);
}
