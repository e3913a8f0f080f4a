using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.StateMachines;
using Engine.UI;

namespace Game.Desktop.Window;

/// <summary>
/// While the player asks for it, a soft frame on everything in the room a tap reaches that answers a tap or takes a
/// dropped item, and on the stage arrows: wide and bright on what is still to try, thin and dim on what the player
/// has used (a thing whose machine has left its first state), so the two differ by shape and brightness, not by colour
/// alone. Nothing is looked up or drawn while it is not asked for.
/// </summary>
internal sealed class HotspotMarkers(EngineRuntime runtime, SceneObject canvas)
{
    // Things move as the camera slides between stages and objects come and go: look again this often while shown.
    private const int LookAgainFrames = 10;

    private static readonly Color s_toTry = new(1f, 1f, 1f, 0.75f);
    private static readonly Color s_used = new(0.6f, 0.6f, 0.6f, 0.45f);

    private readonly FocusTargets m_targets = new(runtime);
    private readonly List<SceneObject> m_shown = [];
    private readonly List<bool> m_usedShown = [];
    private readonly List<FocusRing> m_toTryRings = [];
    private readonly List<FocusRing> m_usedRings = [];
    private int m_framesSinceLook;
    private int m_toTryInUse;
    private int m_usedInUse;

    /// <summary>Whether the markers are on the screen now.</summary>
    public bool Shown { get; private set; }

    /// <summary>What is marked now, each with whether it has been used; empty while hidden.</summary>
    public IEnumerable<(SceneObject Target, bool Used)> Marked => m_shown.Select((target, i) => (target, m_usedShown[i]));

    /// <summary>Shows the markers while <paramref name="asked"/>, hides them once it is not.</summary>
    public void Update(bool asked)
    {
        if (!asked)
        {
            if (Shown)
            {
                Hide();
            }

            return;
        }

        if (!Shown || ++m_framesSinceLook >= LookAgainFrames)
        {
            Look();
        }

        Shown = true;
        int toTry = 0;
        int used = 0;
        for (int i = 0; i < m_shown.Count; i++)
        {
            FocusRing ring = m_usedShown[i] ? Ring(m_usedRings, used++, s_used, 2f) : Ring(m_toTryRings, toTry++, s_toTry, 5f);
            ring.Show(m_shown[i]);
        }

        HideFrom(m_toTryRings, toTry, m_toTryInUse);
        HideFrom(m_usedRings, used, m_usedInUse);
        (m_toTryInUse, m_usedInUse) = (toTry, used);
    }

    private void Look()
    {
        m_framesSinceLook = 0;
        m_shown.Clear();
        m_usedShown.Clear();
        m_targets.Collect();
        foreach (FocusTargets.Target target in m_targets.Items)
        {
            SceneObject candidate = target.Object;
            bool stageArrow = candidate.Transform is RectTransform && candidate.Parent?.Name == "StageBtnBox";
            if (stageArrow || (candidate.Transform is not RectTransform && candidate.GetComponent<Collider2D>() is not null))
            {
                m_shown.Add(candidate);
                m_usedShown.Add(!stageArrow && IsUsed(candidate));
            }
        }
    }

    private static bool IsUsed(SceneObject target)
    {
        if (target.GetComponent<StateMachine>() is not { CurrentStateName: { } current } machine)
        {
            return false;
        }

        string first = machine.StartState.Length > 0 ? machine.StartState : machine.States.Count > 0 ? machine.States[0].Name : current;
        return current != first;
    }

    private FocusRing Ring(List<FocusRing> rings, int index, Color color, float thickness)
    {
        while (rings.Count <= index)
        {
            rings.Add(new FocusRing(runtime, canvas, "Hotspot", color, thickness, margin: 2f));
        }

        return rings[index];
    }

    private void Hide()
    {
        Shown = false;
        HideFrom(m_toTryRings, 0, m_toTryInUse);
        HideFrom(m_usedRings, 0, m_usedInUse);
        (m_toTryInUse, m_usedInUse) = (0, 0);
        m_shown.Clear();
        m_usedShown.Clear();
    }

    private static void HideFrom(List<FocusRing> rings, int from, int inUse)
    {
        for (int i = from; i < inUse; i++)
        {
            rings[i].Show(null);
        }
    }
}
