namespace Game.Actions;

/// <summary>
/// A state action that moves bag items through a level: it hands one out, or takes dropped items or dragged
/// scene objects on an object. The content check follows each level's items by these declarations.
/// </summary>
public interface IItemAction
{
    ItemRole ItemRole { get; }

    /// <summary>The field naming the item handed out, or the object that takes what is dropped on it.</summary>
    string ItemField { get; }
}
