using System.Numerics;
using Engine;
using Engine.Events;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Level;
using Game.Panels;

namespace Game.Desktop.Window;

/// <summary>
/// Plays the game from the keyboard or a pad: Tab and the arrows move a visible focus over what a player
/// could tap, Enter or a tap of Space press it; Space held, the pad's Y or the right mouse button show a marker
/// on everything that can be tried. Confirmed on an item in the bag, the item is taken (a double frame
/// marks it) and the next confirm drops it where the focus is, with the same swipe a finger makes; confirmed
/// on the taken item again, it is put back; a thing of the room that a finger drags (a stool, say) is taken and
/// placed the same way. Escape stays the phone's back key. Each press becomes a finger's
/// tap or drag at the object's point, written between frames as a hand's would be, so what answers a tap
/// answers the keyboard too. Nothing is looked up or allocated in a frame without a key.
/// </summary>
public sealed class KeyboardPlay : Component
{
    public const string ObjectName = "KeyboardFocus";

    /// <summary>Frames a drop's swipe takes, as the walkthroughs' drags do.</summary>
    public const int DropFrames = 30;

    /// <summary>Frames Space is held before it shows what can be tapped instead of tapping (a quarter of a second).</summary>
    public const int RevealHoldFrames = 15;

    private readonly PointerAsTouch m_finger = new();
    private FocusTargets? m_targets;
    private FocusRing? m_focusRing;
    private FocusRing? m_heldRing;
    private FocusRing? m_hoverRing;
    private HotspotMarkers? m_hotspots;
    private int m_spaceHeldFrames;
    private SceneObject? m_hovered;
    private SceneObject? m_focus;
    private SceneObject? m_held;
    private Vector2 m_from;
    private Vector2 m_to;
    private int m_step = -1;
    private int m_moves;

    /// <summary>What the focus is on; none until a key asks for it, or once it is gone.</summary>
    public SceneObject? Focused => m_focus;

    /// <summary>The bag's item taken to be dropped; none while nothing is held.</summary>
    public SceneObject? Held => m_held;

    /// <summary>Moves the focus onto <paramref name="target"/>, as when a modal box opens over what was focused.</summary>
    public void FocusOn(SceneObject target) => m_focus = target;

    /// <summary>Frames what the mouse is over in pale white, under the focus's frame; none hides it.</summary>
    public void Hover(SceneObject? target) => m_hovered = target;

    /// <summary>The markers on what can be tapped, shown while Space (or the pad's Y) is held or the right mouse button is down.</summary>
    internal HotspotMarkers? Hotspots => m_hotspots;

    /// <summary>True while a tap or a drop is being played out and the mouse must leave the pointer alone.</summary>
    public bool Gesturing => m_step >= 0;

    /// <summary>Puts the keyboard's play into the running game, kept across scene loads.</summary>
    public static KeyboardPlay Install(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        SceneObject root = RectTransform.CreateObject(ObjectName);
        root.Hidden = true;
        root.KeepAcrossSceneLoads();
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = int.MaxValue;
        KeyboardPlay play = root.AddComponent<KeyboardPlay>();
        play.m_targets = new FocusTargets(runtime);
        play.m_hotspots = new HotspotMarkers(runtime, root);
        // Told apart by shape and brightness as well as colour: the taken item's frame is double (its inner line shows
        // inside the focus's frame while both are on it), the mouse's is thin and pale, the focus's a single bold frame.
        play.m_heldRing = new FocusRing(runtime, root, "Held", new Color(0.35f, 0.85f, 1f, 1f), frames: 2);
        play.m_hoverRing = new FocusRing(runtime, root, "Hover", new Color(1f, 1f, 1f, 0.6f), thickness: 2f);
        play.m_focusRing = new FocusRing(runtime, root, "Focus", new Color(1f, 0.8f, 0.1f, 1f));
        return play;
    }

    // After the frame's input phase and scripts, so what the keys did this frame is known and the finger
    // written now is what the next frame reads.
    protected override void OnLateFrame()
    {
        if (m_targets is null)
        {
            return;
        }

        InputState input = SceneObject.Scene!.Runtime.Input;

        // Space tapped confirms, as Enter does; held, it shows what can be tapped for as long as it is held.
        bool spaceTapped = false;
        if (input.IsHeld(Key.Space))
        {
            m_spaceHeldFrames++;
        }
        else if (m_spaceHeldFrames > 0)
        {
            spaceTapped = m_spaceHeldFrames < RevealHoldFrames;
            m_spaceHeldFrames = 0;
        }

        m_hotspots!.Update(m_spaceHeldFrames >= RevealHoldFrames || input.IsHeld(MouseButton.Right));
        if (Gesturing)
        {
            Advance(input);
        }
        else if (input.WentDown(Key.Tab))
        {
            MoveInOrder();
            ChooseAhead();
        }
        else if (Direction(input) is { } direction)
        {
            MoveToward(direction);
            ChooseAhead();
        }
        else if (input.WentDown(Key.Enter) || spaceTapped)
        {
            Confirm(input);
        }

        // A thing that stopped answering taps (the room under a close-up just shown) lets the focus go too.
        if (m_focus is not null && (m_targets.PointOf(m_focus) is null || !FocusTargets.Answers(m_focus)))
        {
            m_focus = null;
        }

        if (m_held is not null && m_targets.PointOf(m_held) is null)
        {
            m_held = null;
        }

        m_focusRing!.Show(m_focus);
        m_heldRing!.Show(m_held);
        m_hoverRing!.Show(m_hovered);
    }

    /// <summary>A door the focus lands on readies its level, as a press or the mouse over it does.</summary>
    private void ChooseAhead() => m_focus?.GetComponentInParent<TeskStageItem>()?.ChooseAhead();

    private static Vector2? Direction(InputState input) =>
        input.WentDown(Key.Up) ? Vector2.UnitY
        : input.WentDown(Key.Down) ? -Vector2.UnitY
        : input.WentDown(Key.Left) ? -Vector2.UnitX
        : input.WentDown(Key.Right) ? Vector2.UnitX
        : null;

    private void MoveInOrder()
    {
        m_targets!.Collect();
        IReadOnlyList<FocusTargets.Target> items = m_targets.Items;
        if (items.Count == 0)
        {
            m_focus = null;
            return;
        }

        int at = IndexOf(m_focus);
        m_focus = items[(at + 1) % items.Count].Object;
    }

    /// <summary>
    /// To the nearest target that lies that way: first among those within 45 degrees of the direction, the
    /// nearest; else among those within twice as far aside as ahead, counting a step aside twice as far as a step
    /// ahead. What lies further aside is not that way at all, and the focus stays.
    /// </summary>
    private void MoveToward(Vector2 direction)
    {
        m_targets!.Collect();
        IReadOnlyList<FocusTargets.Target> items = m_targets.Items;
        int at = IndexOf(m_focus);
        if (at < 0)
        {
            m_focus = items.Count > 0 ? items[0].Object : null;
            return;
        }

        Vector2 from = items[at].Point;

        // What lies on the very spot of the focus, inside it (an item shown in the hatch just opened), is where a
        // finger on that spot would land, and no way of the cross leads to a spot that is no way off: any way goes in first.
        foreach (FocusTargets.Target item in items)
        {
            if (!ReferenceEquals(item.Object, m_focus) && (item.Point - from).LengthSquared() < 1f && IsInside(item.Object, m_focus!))
            {
                m_focus = item.Object;
                return;
            }
        }

        SceneObject? straight = null;
        SceneObject? wide = null;
        float nearest = float.PositiveInfinity;
        float cheapest = float.PositiveInfinity;
        foreach (FocusTargets.Target item in items)
        {
            Vector2 offset = item.Point - from;
            float ahead = Vector2.Dot(offset, direction);
            float aside = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            if (ahead <= 0.5f || aside > 2f * ahead)
            {
                continue;
            }

            float distance = offset.LengthSquared();
            if (aside <= ahead && distance < nearest)
            {
                nearest = distance;
                straight = item.Object;
            }

            float cost = ahead + (2f * aside);
            if (cost < cheapest)
            {
                cheapest = cost;
                wide = item.Object;
            }
        }

        m_focus = straight ?? wide ?? m_focus;
    }

    private static bool IsInside(SceneObject inner, SceneObject outer)
    {
        for (SceneObject? level = inner.Parent; level is not null; level = level.Parent)
        {
            if (ReferenceEquals(level, outer))
            {
                return true;
            }
        }

        return false;
    }

    private int IndexOf(SceneObject? sceneObject)
    {
        IReadOnlyList<FocusTargets.Target> items = m_targets!.Items;
        for (int i = 0; i < items.Count; i++)
        {
            if (ReferenceEquals(items[i].Object, sceneObject))
            {
                return i;
            }
        }

        return -1;
    }

    private void Confirm(InputState input)
    {
        if (m_focus is null || m_targets!.PointOf(m_focus) is not { } point)
        {
            return;
        }

        if (ReferenceEquals(m_focus, m_held))
        {
            m_held = null;
        }
        else if (m_held is not null && m_targets.PointOf(m_held) is { } from)
        {
            Begin(input, from, point, DropFrames);
            m_held = null;
        }
        else if (m_focus.GetComponent<BagItem>() is not null || IsMovedInTheRoom(m_focus))
        {
            m_held = m_focus;
        }
        else
        {
            Begin(input, point, point, 0);
        }
    }

    /// <summary>A thing of the room itself that a finger drags somewhere, such as a stool pushed under a shelf; the keys take it as they take a bag's item.</summary>
    private static bool IsMovedInTheRoom(SceneObject sceneObject)
    {
        if (sceneObject.Transform is RectTransform)
        {
            return false;
        }

        foreach (Component component in sceneObject.Components)
        {
            if (component.Enabled && component is IDragStartReceiver)
            {
                return true;
            }
        }

        return false;
    }

    private void Begin(InputState input, Vector2 from, Vector2 to, int moves)
    {
        (m_from, m_to, m_moves, m_step) = (from, to, moves, 0);
        Advance(input);
    }

    /// <summary>One frame of the gesture: down at the start, the moves, up at the end, then no finger.</summary>
    private void Advance(InputState input)
    {
        int step = m_step++;
        if (step == 0)
        {
            Pointer(input, m_from, down: true);
        }
        else if (step <= m_moves)
        {
            Pointer(input, Vector2.Lerp(m_from, m_to, (float)step / m_moves), down: true);
        }
        else if (step == m_moves + 1)
        {
            Pointer(input, m_to, down: false);
        }
        else
        {
            Pointer(input, m_to, down: false);
            m_step = -1;
        }
    }

    private void Pointer(InputState input, Vector2 position, bool down)
    {
        input.SetMousePosition(position);
        input.SetMouseButton(MouseButton.Left, down);
        m_finger.Report(input, position, down);
    }
}
