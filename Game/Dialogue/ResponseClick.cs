using Engine.Events;
using Engine.Scenes;

namespace Game.Dialogue;

/// <summary>The dialogue box's tap area: a tap asks for the next line.</summary>
public sealed class ResponseClick : Component, IClickReceiver
{
    private static readonly object?[] s_noArgs = [];

    public void OnClick(PointerEvent e) => EventManager.Instance.ExecuteHandler(TESKEventType.NextDialog, s_noArgs);
}
