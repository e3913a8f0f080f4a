using Engine.Events;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>An on-off switch; a click flips it, and every change of <see cref="IsOn"/> is reported.</summary>
public sealed class Toggle : Component, IClickReceiver, ISubmitReceiver
{
    private bool m_isOn;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic shown while the toggle is on, such as a check mark.</summary>
    public Graphic? Checkmark { get; set; }

    /// <summary>Called with the new state whenever it changes.</summary>
    public UIEvent<bool> ValueChanged { get; } = new();

    public bool IsOn
    {
        get => m_isOn;
        set
        {
            if (m_isOn != value)
            {
                SetIsOnWithoutNotify(value);
                ValueChanged.Invoke(value);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool isOn)
    {
        m_isOn = isOn;
        ShowState();
    }

    /// <summary>What the event system calls for a click; ignored while not interactable, disabled or inactive.</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            IsOn = !m_isOn;
        }
    }

    void IClickReceiver.OnClick(PointerEvent e) => Click();

    void ISubmitReceiver.OnSubmit(InputEvent e) => Click();

    protected override void OnEnabled() => ShowState();

    private void ShowState()
    {
        if (Checkmark is not null)
        {
            Checkmark.Enabled = m_isOn;
        }
    }
}
