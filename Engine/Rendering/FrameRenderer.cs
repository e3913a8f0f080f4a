using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// Turns the loaded scenes into the frame's <see cref="DrawList"/> after the late-frame phase and hands it
/// to the <see cref="Backend"/>. World sprites are seen through the active scene's main camera (the first
/// active camera tagged "MainCamera"); without one, only canvases draw.
/// </summary>
public sealed class FrameRenderer
{
    public const string MainCameraTag = "MainCamera";

    private readonly EngineRuntime m_runtime;
    private readonly DrawListBuilder m_builder = new();
    private readonly PreviousFrame m_previous = new();
    private readonly DrawList m_ahead = new();
    private IRenderBackend m_backend = NullRenderBackend.Instance;
    private ITextMeasurer m_textMeasurer = EstimatedTextMeasurer.Instance;
    private SortingLayerSettings? m_sortingLayers;
    private float m_textScale = 1f;

    internal FrameRenderer(EngineRuntime runtime)
    {
        m_runtime = runtime;
    }

    /// <summary>The last frame's commands; the next frame refills the same list.</summary>
    public DrawList DrawList { get; } = new();

    public IRenderBackend Backend
    {
        get => m_backend;
        set => m_backend = value ?? throw new ArgumentNullException(nameof(value), "Use NullRenderBackend.Instance for a run without a window.");
    }

    /// <summary>Measures texts' preferred widths; a backend that knows the real fonts may replace the estimate.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => m_textMeasurer;
        set => m_textMeasurer = value ?? throw new ArgumentNullException(nameof(value), "Use EstimatedTextMeasurer.Instance to go back to the estimate.");
    }

    /// <summary>
    /// How many times larger than its own font size every text is set, for a player who reads better with
    /// larger letters. It applies to the next frame drawn and to preferred widths at once, so every text on show,
    /// and every layout that measures one, takes the new size without being told.
    /// </summary>
    public float TextScale
    {
        get => m_textScale;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A text scale must be a positive number; 1 sets texts at their own size.");
            }

            m_textScale = value;
        }
    }

    /// <summary>The project's sorting layers, read from content the first time they are needed.</summary>
    public SortingLayerSettings SortingLayers => m_sortingLayers ??= SortingLayerSettings.Load(m_runtime.Content);

    /// <summary>
    /// Hands texts that will show soon in <paramref name="shownIn"/> (a dialogue's lines in its box) to the
    /// backend, which may bake their characters ahead so the frame they first show in does not; a backend
    /// that cannot ignores them.
    /// </summary>
    public void ExpectTexts(Text shownIn, IEnumerable<string> texts)
    {
        ArgumentNullException.ThrowIfNull(shownIn);
        ArgumentNullException.ThrowIfNull(texts);
        if (m_backend is ITextPreparer preparer)
        {
            float scale = shownIn.RectTransform?.Canvas?.ScaleFactor ?? 1f;
            preparer.Expect(shownIn.Font, shownIn.ShownFontSize * scale, texts);
        }
    }

    /// <summary>
    /// Has the backend bake now the characters of every text the scenes would draw as they stand: called when a
    /// scene has just been entered, at the end of a frame with little else to do, so that the new scene's first
    /// frame, which starts all of its objects and draws all of it for the first time, does not bake as well.
    /// </summary>
    internal void BakeTextsAhead()
    {
        if (m_backend is ITextPreparer preparer)
        {
            m_builder.Build(m_ahead, m_runtime, SortingLayers);
            preparer.Bake(m_ahead);
        }
    }

    /// <summary>Builds the list from the scenes as they stand and hands it to the backend.</summary>
    public void Render()
    {
        m_builder.Build(DrawList, m_runtime, SortingLayers);
        DrawList.SameAsLastFrame = m_previous.MatchOrRemember(DrawList);
        m_backend.Draw(DrawList);
    }
}
