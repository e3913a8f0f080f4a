using Engine.Audio;
using Engine.Content;
using Engine.Events;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Vantle;

/// <summary>
/// A two-state button: each primary click flips <see cref="isDisable"/>, which shows <c>m_disableSp</c> over
/// the image's own sprite while set. The game uses the set state for "sound off".
/// </summary>
public sealed class VTButtonToggle : Component, IClickReceiver
{
    /// <summary>Chosen in layouts for whoever plays a sound for the toggle; the toggle plays nothing itself.</summary>
    public AudioClip? BtnAudio;

    [ContentField]
    private bool m_interactable = true;

    [ContentField]
    private Sprite? m_disableSp;

    [ContentField]
    private bool m_isDisable;

    private Image? m_image;
    private bool m_imageLookedUp;

    /// <summary>Raised after a click with the new <see cref="isDisable"/>.</summary>
    public SButtonToggleEvent onClick { get; } = new();

    /// <summary>Raised with the new <see cref="isDisable"/> whenever it changes, by a click or by code.</summary>
    public SButtonToggleEvent onValueChange { get; } = new();

    /// <summary>The picture shown while <see cref="isDisable"/> is set.</summary>
    public Sprite? DisableSprite
    {
        get => m_disableSp;
        set => m_disableSp = value;
    }

    public bool Interactable
    {
        get => m_interactable;
        set => m_interactable = value;
    }

    /// <summary>Setting the value it already has changes nothing and raises nothing.</summary>
    public bool isDisable
    {
        get => m_isDisable;
        set
        {
            if (m_isDisable != value)
            {
                m_isDisable = value;
                toggle();
            }
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (e.Button == MouseButton.Left && m_interactable)
        {
            m_isDisable = !m_isDisable;
            toggle();
            onClick.Invoke(m_isDisable);
        }
    }

    void IClickReceiver.OnClick(PointerEvent e) => OnPointerClick(e);

    /// <summary>Shows the picture of the current state, then tells <see cref="onValueChange"/>.</summary>
    public void toggle()
    {
        doSpriteSwap(m_isDisable ? m_disableSp : null);
        onValueChange.Invoke(m_isDisable);
    }

    /// <summary>Draws <paramref name="sp"/> over the image's own sprite; none shows the own sprite again.</summary>
    public void doSpriteSwap(Sprite? sp)
    {
        if (image() is { } target)
        {
            target.OverrideSprite = sp;
        }
    }

    /// <summary>A state set in the layout shows from the first frame.</summary>
    protected override void OnCreated() => doSpriteSwap(m_isDisable ? m_disableSp : null);

    private Image? image()
    {
        if (!m_imageLookedUp)
        {
            m_imageLookedUp = true;
            m_image = GetComponent<Image>();
        }

        return m_image;
    }

    /// <summary>Listeners of a toggle's new state.</summary>
    public sealed class SButtonToggleEvent
    {
        private readonly UIEvent<bool> m_listeners = new();

        public int ListenerCount => m_listeners.ListenerCount;

        public void AddListener(Action<bool> listener) => m_listeners.AddListener(listener);

        public void RemoveListener(Action<bool> listener) => m_listeners.RemoveListener(listener);

        public void RemoveAllListeners() => m_listeners.RemoveAllListeners();

        public void Invoke(bool value) => m_listeners.Invoke(value);
    }
}
