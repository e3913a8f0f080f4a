using System.Numerics;
using Engine.Events;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// A value from 0 to 1 along the slider's width, left to right. The fill rectangle stretches from the left
/// to the value and the handle sits at it; both are optional.
/// </summary>
public sealed class Slider : Component, IPressReceiver, IDragArmReceiver, IDragMoveReceiver
{
    private float m_value;

    public bool Interactable { get; set; } = true;

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    /// <summary>Called with the new value whenever it changes.</summary>
    public UIEvent<float> ValueChanged { get; } = new();

    /// <summary>The value, clamped to 0 … 1; a value that is not a number counts as 0.</summary>
    public float Value
    {
        get => m_value;
        set
        {
            float clamped = Clamp(value);
            if (clamped != m_value)
            {
                SetValueWithoutNotify(clamped);
                ValueChanged.Invoke(clamped);
            }
        }
    }

    public void SetValueWithoutNotify(float value)
    {
        m_value = Clamp(value);
        ShowValue();
    }

    /// <summary>
    /// Sets the value under a pointer at <paramref name="screenPoint"/>, as a press or drag on the slider
    /// does. False, and no change, while not interactable, inactive, or when the point cannot be mapped.
    /// </summary>
    public bool SetValueFromScreenPoint(Vector2 screenPoint, Camera? camera)
    {
        if (!Interactable || !IsActiveAndEnabled || Transform is not RectTransform rect || !rect.ScreenToLocal(screenPoint, camera, out Vector2 local))
        {
            return false;
        }

        Rect area = rect.Rect;
        if (area.Width <= 0f)
        {
            return false;
        }

        Value = (local.X - area.X) / area.Width;
        return true;
    }

    void IPressReceiver.OnPress(PointerEvent e) => SetValueFromScreenPoint(e.Position, e.PressHit.Source?.EventCamera);

    // The handle follows the finger from the first pixel, not after the drag threshold.
    void IDragArmReceiver.OnDragArm(PointerEvent e) => e.UseDragThreshold = false;

    void IDragMoveReceiver.OnDragMove(PointerEvent e) => SetValueFromScreenPoint(e.Position, e.PressHit.Source?.EventCamera);

    protected override void OnEnabled() => ShowValue();

    private static float Clamp(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    private void ShowValue()
    {
        if (FillRect is not null)
        {
            FillRect.AnchorMin = FillRect.AnchorMin with { X = 0f };
            FillRect.AnchorMax = FillRect.AnchorMax with { X = m_value };
        }

        if (HandleRect is not null)
        {
            HandleRect.AnchorMin = HandleRect.AnchorMin with { X = m_value };
            HandleRect.AnchorMax = HandleRect.AnchorMax with { X = m_value };
        }
    }
}
