namespace Game.Actions;

/// <summary>What a state action does with bag items, as the content check follows them.</summary>
public enum ItemRole
{
    /// <summary>Puts the item its field names into the bag.</summary>
    HandsOut,

    /// <summary>Takes the bag items dropped on the object its field names.</summary>
    TakesDroppedItems,

    /// <summary>Takes the scene objects dragged onto the object its field names.</summary>
    TakesDraggedObjects,
}
