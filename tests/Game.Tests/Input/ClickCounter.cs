using Engine.Events;
using Engine.Scenes;

namespace Game.Tests.Input;

/// <summary>Counts the clicks its object receives, to show a tap reached it.</summary>
internal sealed class ClickCounter : Component, IClickReceiver
{
    public int Clicks { get; private set; }

    public void OnClick(PointerEvent e) => Clicks++;
}
