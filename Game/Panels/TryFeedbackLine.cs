using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;
using Game.Bootstrap;
using Vantle;

namespace Game.Panels;

/// <summary>
/// The HUD's answer to a try the level turned down ("TryRefused"): its plate and line show the screen text
/// in the player's language with a sound and a little sideways jolt, hold long enough to read and fade.
/// A new refusal replaces the line and starts again, so quick tries are each answered without a queue.
/// The object stays active while hidden, so it hears every refusal.
/// </summary>
public sealed class TryFeedbackLine : Component
{
    public const float HoldSeconds = 1.6f;
    public const float FadeSeconds = 0.4f;
    private const float JoltSeconds = 0.25f;
    private const float JoltPixels = 14f;

    /// <summary>The backing of the line; faded with it.</summary>
    public Image? plate;

    public Text? line;

    /// <summary>Played with each answer.</summary>
    public AudioClip? audioClip;

    private readonly VTEventHandler m_onRefused;
    private float m_plateAlpha = 1f;
    private float m_lineAlpha = 1f;
    private Vector2 m_rest;
    private float m_age = HoldSeconds + FadeSeconds;

    public TryFeedbackLine() => m_onRefused = onRefused;

    /// <summary>Whether a line is on screen, fading or not.</summary>
    public bool IsShowing => m_age < HoldSeconds + FadeSeconds;

    /// <summary>The line last said, in the player's language.</summary>
    public string Said => line?.Value ?? "";

    protected override void OnCreated()
    {
        m_plateAlpha = plate?.Color.A ?? 1f;
        m_lineAlpha = line?.Color.A ?? 1f;
        m_rest = Transform is RectTransform rect ? rect.AnchoredPosition : Vector2.Zero;
        SetAlpha(0f);
        VTEventManager.SP.AddEvent(RVEvent.TryRefused, m_onRefused, this);
    }

    protected override void OnDestroyed() => VTEventManager.SP.RemoveAllEvent(this);

    protected override void OnFrame()
    {
        if (!IsShowing)
        {
            return;
        }

        EngineRuntime runtime = SceneObject.Scene?.Runtime ?? EngineRuntime.Current;
        m_age += runtime.Clock.UnscaledDeltaTime;

        // With motion reduced the line stands still and goes at once when its fade would have ended.
        if (runtime.ReduceMotion)
        {
            SetAlpha(IsShowing ? 1f : 0f);
            return;
        }

        float fade = Math.Clamp((m_age - HoldSeconds) / FadeSeconds, 0f, 1f);
        SetAlpha(1f - fade);
        if (Transform is RectTransform rect)
        {
            float t = Math.Min(m_age / JoltSeconds, 1f);
            rect.AnchoredPosition = m_rest + new Vector2(JoltPixels * (1f - t) * MathF.Sin(t * 4f * MathF.PI), 0f);
        }
    }

    /// <summary>[string key, scene object or none]: says the key's text.</summary>
    private void onRefused(string tag, object?[] args)
    {
        if (args is not [string key, ..])
        {
            Log.Warning($"\"{tag}\" carries the key of a screen text in args[0]; nothing is said.");
            return;
        }

        UITextVo? record = UITextVoCfgMgr.SP[key];
        if (record is null)
        {
            Log.Warning($"No screen text \"{key}\" in {UITextVoCfgMgr.Path}; the answer shows its key.");
        }

        if (line is not null)
        {
            line.Value = record?.GetLang(RVHelpUtils.SystemLanguage) ?? key;
        }

        VTAudioManager.SP.PlaySound(audioClip, false);
        m_age = 0f;
        SetAlpha(1f);
    }

    private void SetAlpha(float share)
    {
        if (plate is not null)
        {
            plate.Color = plate.Color.WithAlpha(m_plateAlpha * share);
        }

        if (line is not null)
        {
            line.Color = line.Color.WithAlpha(m_lineAlpha * share);
        }
    }
}
