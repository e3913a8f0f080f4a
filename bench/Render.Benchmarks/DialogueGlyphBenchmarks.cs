using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine;
using Engine.Content;
using Engine.Raylib;
using Engine.Scenes;
using Engine.UI;

namespace Render.Benchmarks;

/// <summary>
/// The window frame in which a dialogue box shows 300 Chinese characters no text has shown before, after
/// earlier screens have shown others (a few hundred early on, a few thousand after a long play), against the
/// same frame once those characters are baked. Each measured frame starts from a font cache that has drawn
/// only the earlier screens, so every iteration bakes the same new characters into the same state.
/// </summary>
[MemoryDiagnoser]
[MinColumn]
[MedianColumn]
[MaxColumn]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 3, iterationCount: 30, invocationCount: 1)]
#pragma warning disable CA1001 // BenchmarkDotNet tears the window down in GlobalCleanup and needs an unsealed, non-disposable class.
public class DialogueGlyphBenchmarks
#pragma warning restore CA1001
{
    private static readonly string s_dialogue = Ideographs(first: 0x4E00, count: 300);

    private EngineRuntime m_runtime = null!;
    private RaylibHost m_host = null!;
    private Text m_earlier = null!;
    private Text m_dialogue = null!;
    private string m_earlierScreens = "";

    /// <summary>How many other characters the earlier screens have shown.</summary>
    [Params(300, 2000)]
    public int ShownBefore { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        m_runtime = new EngineRuntime(new ContentLibrary(Path.Combine(AppContext.BaseDirectory, "content")));
        // The logical screen's own size, so a text's pixels are its size on the canvas.
        m_host = new RaylibHost(m_runtime, new RaylibHostOptions { WindowWidth = 720, WindowHeight = 1280, TargetFramesPerSecond = 0, VSync = false, ScriptedInput = true, FixedFrameTime = 1f / 60f });
        // The baked frame repeats the last; drawn anew, it is the same frame with nothing to bake, not a skipped one.
        m_host.Renderer.DrawsEveryFrame = true;
        SceneObject canvas = RectTransform.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        m_earlierScreens = Ideographs(first: 0x4E01, ShownBefore);
        m_earlier = Label(canvas, "Earlier", new Vector2(0, 300));
        m_dialogue = Label(canvas, "Dialogue", new Vector2(0, -300));
        ShowEarlierScreens();
        m_host.RunFrame();
    }

    [GlobalCleanup]
    public void TearDown() => m_host.Dispose();

    [Benchmark(Baseline = true)]
    public void FrameWithTheDialogueBaked() => m_host.RunFrame();

    [IterationSetup(Target = nameof(FrameShowingTheDialogueFirst))]
    public void ForgetTheDialogue()
    {
        m_host.ForgetContent();
        m_dialogue.Value = "";
        ShowEarlierScreens();
    }

    [Benchmark]
    public void FrameShowingTheDialogueFirst() => m_host.RunFrame();

    /// <summary>Draws the earlier screens' characters for a frame, then leaves the dialogue alone on the screen.</summary>
    private void ShowEarlierScreens()
    {
        m_earlier.Value = m_earlierScreens;
        m_host.RunFrame();
        m_earlier.Value = "";
        m_dialogue.Value = s_dialogue;
    }

    /// <summary>A text box of the dialogue's size and font size on the canvas.</summary>
    private static Text Label(SceneObject canvas, string name, Vector2 position)
    {
        var rect = (RectTransform)RectTransform.CreateObject(name, canvas).Transform;
        rect.SizeDelta = new Vector2(620, 500);
        rect.AnchoredPosition = position;
        Text text = rect.SceneObject.AddComponent<Text>();
        text.FontSize = 30;
        text.Alignment = TextAlignment.TopLeft;
        return text;
    }

    // Every seventh character of the unified ideographs: none repeats, and the font has them all.
    private static string Ideographs(int first, int count) =>
        string.Concat(Enumerable.Range(0, count).Select(i => (char)(first + (7 * i))));
}
