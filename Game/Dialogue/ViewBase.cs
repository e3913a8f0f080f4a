using Engine.Scenes;

namespace Game.Dialogue;

/// <summary>Base of the views that the dialogue's controllers draw into.</summary>
public abstract class ViewBase : Component
{
}
