using Engine.Scenes;
using Engine.StateMachines;

namespace Game.Actions;

/// <summary>A target of Tesk drags: it takes the dragged object whose name is its own.</summary>
public sealed class TeskDropCom : Component
{
    /// <summary>Kept for level content; the drag does not use it.</summary>
    public StateMachine? fsm;

    public event Action? OnDropHandle;

    /// <summary>A dragged object carries its target's name while it is dragged.</summary>
    public bool DropJudge(TeskDragDataInfo info) => info?.data is { } item && item.SceneObject.Name == SceneObject.Name;

    public void OnDrop(TeskDragDataInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        OnDropHandle?.Invoke();
    }
}
