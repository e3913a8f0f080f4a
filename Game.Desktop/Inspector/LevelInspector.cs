/*
 * Builds a text panel over the game and refills it from the live scenes while it is open. Install
 * makes the canvas, the shaded panel and its label once, in an object that outlives scene loads,
 * and hands panel and label to the component on the root. From then on OnLateFrame drives
 * everything: it toggles the panel on the key and, on a frame counter, has Describe compose the
 * whole text anew. Faults come in separately through ShowContentFaults and are kept in a field
 * that Describe reads, so they appear with the next refresh.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;
using Engine.Content;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.StateMachines;
using Engine.UI;
using Game.Panels;
using Vantle;

namespace Game.Desktop.Inspector;

/// <summary>
/// The level maker's overlay, on F1 in a --dev run: the active scene's state machines with their current
/// state, variables and the last events each was sent, the event bus's latest tags, and the bag's items.
/// After a hot reload it also lists what the content check found wrong. It reads the game twice a second
/// while shown; hidden, it only checks for F1 and allocates nothing.
/// </summary>
public sealed class LevelInspector : Component
{
    public const string ObjectName = "LevelInspector";

    /// <summary>
    /// Counted in frames, not time: 30 frames are half a second at 60 frames a second, and longer
    /// when the game runs slower.
    /// </summary>
    private const int RefreshFrames = 30;
    private const int MostMachines = 24;
    private const int MostFaults = 12;

    /// <summary>
    /// This builder and the two lists below are reused by each refresh, so their contents only hold
    /// until the next Describe.
    /// </summary>
    private readonly StringBuilder m_text = new();
    private readonly List<StateMachine> m_machines = [];
    private readonly List<BagItem> m_items = [];
    private IReadOnlyList<ContentProblem> m_faults = [];
    private SceneObject? m_panel;
    private Text? m_label;
    private int m_sinceRefresh;

    /// <summary>
    /// False also before Install has set the panel, so a true value means that panel and label both
    /// exist.
    /// </summary>
    public bool Shown => m_panel is { ActiveSelf: true };

    /// <summary>What the overlay shows now; empty while hidden.</summary>
    public string Report => Shown ? m_label!.Value : "";

    public static LevelInspector Install(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        SceneObject root = RectTransform.CreateObject(ObjectName);
        root.Hidden = true;
        root.KeepAcrossSceneLoads();
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = int.MaxValue;

        // Sized against the default phone screen, so the text stays readable on a tall phone's many pixels.
        CanvasScaler scaler = root.AddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        // The component sits on the root, not on the panel it hides: the root stays active, so the
        // key is still heard while the panel is off.
        LevelInspector inspector = root.AddComponent<LevelInspector>();

        SceneObject panel = RectTransform.CreateObject("Panel", root);
        Stretch((RectTransform)panel.Transform, new Vector2(8f, 8f), new Vector2(-8f, -8f));
        Image shade = panel.AddComponent<Image>();
        shade.Color = new Color(0f, 0f, 0f, 0.72f);
        // Neither the shade nor the text takes raycasts, so taps reach the game beneath the open
        // overlay.
        shade.RaycastTarget = false;
        SceneObject label = RectTransform.CreateObject("Text", panel);
        Stretch((RectTransform)label.Transform, new Vector2(12f, 12f), new Vector2(-12f, -12f));
        Text text = label.AddComponent<Text>();
        text.FontSize = 18;
        text.Alignment = TextAlignment.TopLeft;
        text.Color = new Color(0.9f, 1f, 0.9f, 1f);
        text.RaycastTarget = false;
        panel.SetActive(false);
        (inspector.m_panel, inspector.m_label) = (panel, text);
        return inspector;
    }

    /// <summary>Lists <paramref name="faults"/>, the content check's findings after a reload, until the next reload.</summary>
    public void ShowContentFaults(IReadOnlyList<ContentProblem> faults)
    {
        ArgumentNullException.ThrowIfNull(faults);
        m_faults = faults;
        // A full counter makes the next late frame refresh at once if the panel is open; otherwise
        // the list waits in the field until it is opened.
        m_sinceRefresh = RefreshFrames;
    }

    protected override void OnLateFrame()
    {
        if (SceneObject.Scene!.Runtime.Input.WentDown(Key.F1))
        {
            m_panel!.SetActive(!m_panel.ActiveSelf);
            m_sinceRefresh = RefreshFrames;
        }

        // The counter moves only while shown. After a refresh sets it to 0, the 30th late frame
        // brings it to 30 and refreshes again.
        if (Shown && ++m_sinceRefresh >= RefreshFrames)
        {
            m_sinceRefresh = 0;
            m_label!.Value = Describe(SceneObject.Scene!.Runtime);
        }
    }

    /// <summary>
    /// Anchors the rectangle to its parent's corners, so the offsets act as margins: (8, 8) and
    /// (-8, -8) leave 8 units on each side.
    /// </summary>
    private static void Stretch(RectTransform rect, Vector2 offsetMin, Vector2 offsetMax)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
    }

    private string Describe(EngineRuntime runtime)
    {
        StringBuilder text = m_text.Clear();
        CultureInfo invariant = CultureInfo.InvariantCulture;
        text.Append(invariant, $"{runtime.Scenes.ActiveScene.Name}   frame {runtime.Clock.FrameCount}   F2 pause, F3 step, F4 level editor\n\nMachines\n");
        // Cleared once, before the loops, since each list gathers the finds of several root
        // objects.
        m_machines.Clear();
        m_items.Clear();
        foreach (SceneObject root in runtime.Scenes.ActiveScene.RootObjects)
        {
            // Machines on inactive objects are listed too.
            root.GetComponentsInChildren(m_machines, includeInactive: true);
        }

        foreach (SceneObject root in runtime.Scenes.SurvivorScene.RootObjects)
        {
            root.GetComponentsInChildren(m_items);
        }

        for (int i = 0; i < m_machines.Count && i < MostMachines; i++)
        {
            StateMachine machine = m_machines[i];
            text.Append(invariant, $"{machine.SceneObject.Path} · {machine.Name}: {machine.CurrentStateName ?? "(not started)"}");
            foreach (StateVariable variable in machine.Variables)
            {
                text.Append(invariant, $"  {variable.Name}={variable.BoxedValue}");
            }

            for (int back = 0; back < machine.RecentEvents.Count; back++)
            {
                text.Append(back == 0 ? "  ← " : ", ").Append(machine.RecentEvents[back]);
            }

            text.Append('\n');
        }

        // With 30 machines, 24 get a line and this adds "… and 6 more".
        if (m_machines.Count > MostMachines)
        {
            text.Append(invariant, $"… and {m_machines.Count - MostMachines} more\n");
        }

        text.Append("\nEvent bus: ");
        Engine.Diagnostics.RecentNames tags = VTEventManager.SP.RecentTags;
        for (int back = 0; back < tags.Count; back++)
        {
            text.Append(back == 0 ? "" : ", ").Append(tags[back]);
        }

        text.Append("\nBag: ");
        for (int i = 0; i < m_items.Count; i++)
        {
            text.Append(invariant, $"{(i == 0 ? "" : ", ")}{m_items[i].ID} x{m_items[i].PileNum}");
        }

        if (m_faults.Count > 0)
        {
            // The heading counts all the faults, even when fewer are listed below it.
            text.Append(invariant, $"\n\nContent faults ({m_faults.Count})\n");
            for (int i = 0; i < m_faults.Count && i < MostFaults; i++)
            {
                text.Append(m_faults[i].ToString()).Append('\n');
            }

            if (m_faults.Count > MostFaults)
            {
                text.Append(invariant, $"… and {m_faults.Count - MostFaults} more; --check lists them all\n");
            }
        }

        return text.ToString();
    }
}
