namespace Game.Bootstrap;

/// <summary>
/// The tags the game raises and handles on <see cref="Vantle.VTEventManager"/>; each tag is the name of its
/// field. The arguments each carries are listed with it.
/// </summary>
public static class RVEvent
{
    /// <summary>bool: touch allowed.</summary>
    public const string GameTouchBan = "GameTouchBan";

    /// <summary>No arguments: the level ended, won or lost.</summary>
    public const string GameOver = "GameOver";

    /// <summary>int: item id.</summary>
    public const string PickUpItem = "PickUpItem";

    /// <summary>int: item id; bool: remove every piece of it.</summary>
    public const string DeleteItem = "DeleteItem";

    /// <summary>No arguments.</summary>
    public const string BagAddItem = "BagAddItem";

    /// <summary>The dragged inventory item.</summary>
    public const string BagDragItem = "BagDragItem";

    /// <summary>bool: the dropped item is used up.</summary>
    public const string BagItemDrop = "BagItemDrop";

    /// <summary>int: 0 go to the stage in the second argument, 1 next, −1 previous; int: the stage, with 0 only.</summary>
    public const string ChangeStage = "ChangeStage";

    /// <summary>[CloseUp closeUp] shows that close-up of the level over the room.</summary>
    public const string OpenCloseUp = "OpenCloseUp";

    /// <summary>[] puts the close-up shown away, back to the stage it was opened from.</summary>
    public const string CloseCloseUp = "CloseCloseUp";

    /// <summary>No arguments.</summary>
    public const string LevelWin = "LevelWin";

    /// <summary>int: achievement id.</summary>
    public const string Achievement = "Achievement";

    /// <summary>No arguments.</summary>
    public const string ShowRectADS = "ShowRectADS";

    /// <summary>int: mode of the stage buttons.</summary>
    public const string RVUI_GameUI_UpdateStageBtn = "RVUI_GameUI_UpdateStageBtn";

    /// <summary>bool: visible; int: the reason's mask bit.</summary>
    public const string RVUI_GameUI_VisbleStageBtnBox = "RVUI_GameUI_VisbleStageBtnBox";

    /// <summary>The panel view to place under the HUD.</summary>
    public const string RVUI_GameUI_AddChild = "RVUI_GameUI_AddChild";

    /// <summary>No arguments: the player chose another language; every screen text reads its table again.</summary>
    public const string LanguageChanged = "LanguageChanged";

    /// <summary>string: the screen-text key of the answer; the refused scene object, or none: a try the level turned down.</summary>
    public const string TryRefused = "TryRefused";

    /// <summary>string: the screen-text key of what is counted; int: the count; int: the total, 0 when there is none.</summary>
    public const string LevelCount = "LevelCount";

    /// <summary>No arguments: a hint or an answer was unlocked.</summary>
    public const string RVUI_GameUI_UpdateTipBtn = "RVUI_GameUI_UpdateTipBtn";
}
