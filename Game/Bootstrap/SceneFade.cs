using Engine;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Game.Bootstrap;

/// <summary>
/// A black sheet over every canvas that lifts after a cut, so a new scene or stage fades in instead of
/// appearing at once. The cut itself still happens at once: what loads, and in which order, is unchanged,
/// and the new picture takes taps while the sheet lifts (the sheet lets them through).
/// </summary>
public sealed class SceneFade : Component
{
    public const string TemplatePath = "SceneFade";

    /// <summary>How long a new scene takes to come out of black.</summary>
    public const float SceneSeconds = 0.45f;

    /// <summary>A stage is the same room seen from elsewhere, so it comes out of a lighter, shorter dip.</summary>
    public const float StageSeconds = 0.3f;

    private const float StageDarkness = 0.7f;

    private Image? m_sheet;
    private float m_start;
    private float m_seconds;
    private float m_elapsed;

    /// <summary>The one sheet of the game, kept across scene loads; none before <see cref="Create"/>.</summary>
    public static SceneFade? Instance { get; private set; }

    /// <summary>How opaque the sheet is now, 0 when it is lifted.</summary>
    public float Opacity => m_sheet is { Enabled: true } sheet ? sheet.Color.A : 0f;

    /// <summary>Makes the sheet from its template and lifts it after every change from one scene to another from now on.</summary>
    public static void Create()
    {
        if (EngineRuntime.Current.Content.Load<ObjectTemplate>(TemplatePath) is not { } template)
        {
            Log.Error($"No object template at \"{TemplatePath}\"; scenes change without a fade.");
            return;
        }

        SceneObject sheet = template.Instantiate();
        sheet.KeepAcrossSceneLoads();
        Instance = sheet.GetComponent<SceneFade>();
        EngineRuntime.Current.Scenes.ActiveSceneChanged += static (current, _) =>
        {
            // The first scene of a run cuts from nothing: the window opens on it as it is.
            if (current is not null)
            {
                Instance?.Lift(1f, SceneSeconds);
            }
        };
    }

    /// <summary>Covers the screen to <paramref name="darkness"/> at once and lifts the sheet over <paramref name="seconds"/>.</summary>
    /// <remarks>With motion reduced the change is a cut: the sheet is not shown at all.</remarks>
    public void Lift(float darkness, float seconds)
    {
        if (m_sheet is null)
        {
            return;
        }

        if ((SceneObject.Scene?.Runtime ?? EngineRuntime.Current).ReduceMotion)
        {
            m_sheet.Enabled = false;
            return;
        }

        m_start = Math.Clamp(darkness, 0f, 1f);
        m_seconds = Math.Max(seconds, 0.01f);
        m_elapsed = 0f;
        m_sheet.Color = m_sheet.Color.WithAlpha(m_start);
        m_sheet.Enabled = true;
    }

    /// <summary>The dip of a stage change.</summary>
    public static void LiftStage() => Instance?.Lift(StageDarkness, StageSeconds);

    protected override void OnCreated()
    {
        m_sheet = GetComponent<Image>();
        if (m_sheet is null)
        {
            Log.Warning($"'{SceneObject.Path}' has a {nameof(SceneFade)} but no Image to cover the screen with.");
            return;
        }

        m_sheet.RaycastTarget = false;
        m_sheet.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (m_sheet is not { Enabled: true } sheet)
        {
            return;
        }

        // Unscaled: a paused level still fades in.
        m_elapsed += (SceneObject.Scene?.Runtime ?? EngineRuntime.Current).Clock.UnscaledDeltaTime;
        float t = Math.Min(m_elapsed / m_seconds, 1f);
        sheet.Color = sheet.Color.WithAlpha(m_start * (1f - Easing.Evaluate(Ease.OutQuad, t)));
        if (t >= 1f)
        {
            sheet.Enabled = false;
        }
    }
}
