using Engine.Events;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>Runs its click listeners when clicked, while it is interactable and its object active.</summary>
public sealed class Button : Component, IClickReceiver, ISubmitReceiver
{
    public bool Interactable { get; set; } = true;

    public UIEvent Clicked { get; } = new();

    /// <summary>What the event system calls for a click on the button; ignored while not interactable, disabled or inactive.</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            Clicked.Invoke();
        }
    }

    void IClickReceiver.OnClick(PointerEvent e) => Click();

    void ISubmitReceiver.OnSubmit(InputEvent e) => Click();
}
