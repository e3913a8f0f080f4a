namespace Game.Panels;

/// <summary>The game's UI ids; each names a panel in <see cref="UIConfig"/> and travels in the UI tags.</summary>
public static class RVUIConfig
{
    public const int GameUI = 1;
    public const int BagPanel = 2;
    public const int GameWinPanel = 3;
    public const int GameLosePanel = 4;
    public const int BagItemPanel = 5;
    public const int AnswerPanel = 6;
    public const int SetUpPanel = 7;
    public const int TipPanel = 8;
    public const int GuidePanel = 9;
}
