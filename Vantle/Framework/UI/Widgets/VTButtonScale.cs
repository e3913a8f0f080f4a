using System.Numerics;
using Engine.Audio;
using Engine.Content;
using Engine.Events;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Vantle;

/// <summary>
/// The game's standard button: it grows to <see cref="scale"/> while pressed, reports clicks, can report a
/// held press once per frame through the scheduler, and draws grey while it is not interactable. Only the
/// primary pointer (the left mouse button, any touch) counts.
/// </summary>
public sealed class VTButtonScale : Component, IPressReceiver, IReleaseReceiver, IClickReceiver
{
    /// <summary>The shader whose grey keyword turns the button's image grey.</summary>
    public const string UIShader = "VantleUI/Default";

    public const string GreyKeyword = "UI_GREY";

    /// <summary>Uniform x and y scale while pressed; z stays 1.</summary>
    public float scale = 1.1f;

    /// <summary>Chosen in layouts for whoever plays a sound for the button; the button plays nothing itself.</summary>
    public AudioClip? BtnAudio;

    /// <summary>Chosen in layouts like <see cref="BtnAudio"/>, for held presses.</summary>
    public AudioClip? LongAudio;

    [ContentField]
    private bool m_isLongPress;

    [ContentField]
    private Image? m_image;

    [ContentField]
    private bool m_Interactable = true;

    private readonly VTLoopHandler m_loop;
    private bool m_isDown;
    private bool m_looping;

    public VTButtonScale() => m_loop = onLoop;

    public UIEvent onClick { get; } = new();

    /// <summary>Raised when a press on the button begins, before its click: what the click will start may be readied meanwhile.</summary>
    public UIEvent onPress { get; } = new();

    /// <summary>Raised in every frame of a press, the first included, while <see cref="isLongPress"/> was set when the button was enabled.</summary>
    public UIEvent onLongPress { get; } = new();

    /// <summary>Whether the button reacts; a change moves the grey keyword of its image's material with it.</summary>
    public bool interactable
    {
        get => m_Interactable;
        set
        {
            if (m_Interactable == value)
            {
                return;
            }

            m_Interactable = value;
            applyGrey();
        }
    }

    /// <summary>Whether held presses are reported; read when the button is enabled.</summary>
    public bool isLongPress
    {
        get => m_isLongPress;
        set => m_isLongPress = value;
    }

    public void OnPointerDown(PointerEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (m_Interactable && e.Button == MouseButton.Left)
        {
            Transform.LocalScale = new Vector3(scale, scale, 1f);
            m_isDown = true;
            onPress.Invoke();
        }
    }

    /// <summary>
    /// Ends the press. A press that began still ends when the button was made non-interactable meanwhile,
    /// so it cannot stay grown and go on reporting held presses.
    /// </summary>
    public void OnPointerUp(PointerEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if ((m_Interactable || m_isDown) && e.Button == MouseButton.Left)
        {
            Transform.LocalScale = Vector3.One;
            m_isDown = false;
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (m_Interactable && e.Button == MouseButton.Left)
        {
            onClick.Invoke();
        }
    }

    void IPressReceiver.OnPress(PointerEvent e) => OnPointerDown(e);

    void IReleaseReceiver.OnRelease(PointerEvent e) => OnPointerUp(e);

    void IClickReceiver.OnClick(PointerEvent e) => OnPointerClick(e);

    /// <summary>
    /// A button whose image the layout did not name draws its own image with a material of its own, so its
    /// grey never reaches other images that share a loaded material. A button made non-interactable in the
    /// layout starts grey.
    /// </summary>
    protected override void OnCreated()
    {
        if (m_image is null && GetComponent<Image>() is { } image)
        {
            m_image = image;
            image.Material = new Material(UIShader);
        }

        if (!m_Interactable)
        {
            applyGrey();
        }
    }

    protected override void OnEnabled()
    {
        m_isDown = false;
        if (m_isLongPress)
        {
            VTSchedule.SP.AddScheduleEntry(m_loop, this, false);
            m_looping = true;
        }
    }

    /// <summary>The entry goes with the button even when <see cref="isLongPress"/> was cleared since enabling, so none outlives it.</summary>
    protected override void OnDisabled()
    {
        m_isDown = false;
        if (m_looping)
        {
            m_looping = false;
            VTSchedule.SP.RemoveSchedule(m_loop, this);
        }
    }

    private void onLoop(float dlt)
    {
        if (m_isDown && m_Interactable)
        {
            onLongPress.Invoke();
        }
    }

    private void applyGrey()
    {
        if (m_image?.Material is not { } material)
        {
            return;
        }

        if (m_Interactable)
        {
            material.DisableKeyword(GreyKeyword);
        }
        else
        {
            material.EnableKeyword(GreyKeyword);
        }
    }
}
