using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Events;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Vantle;

namespace Game.Level;

/// <summary>
/// A ring that widens and fades where a finger goes down on nothing in a room, so the player knows the game
/// heard the tap. The rings are the children of its object, made once with the level; a press reuses the
/// ring that has been resting longest, so nothing is made while playing.
/// </summary>
public sealed class TapRipple : Component
{
    public const string TemplatePath = "TapRipple";

    private const float Seconds = 0.45f;
    private const float StartScale = 0.25f;
    private const float EndScale = 1f;
    private const float Opacity = 0.85f;

    private readonly List<PointerHit> m_hits = [];
    private readonly PointerEvent m_probe = new();
    private Image[] m_rings = [];
    private float[] m_age = [];
    private int m_next;

    /// <summary>How many rings are widening now.</summary>
    public int Showing
    {
        get
        {
            int count = 0;
            foreach (Image ring in m_rings)
            {
                count += ring.SceneObject.ActiveSelf ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>Puts the rings into the active scene, which takes them away with the level.</summary>
    public static void Create()
    {
        if (EngineRuntime.Current.Content.Load<ObjectTemplate>(TemplatePath) is { } template)
        {
            template.Instantiate();
        }
        else
        {
            Log.Error($"No object template at \"{TemplatePath}\"; taps on nothing leave no ring.");
        }
    }

    protected override void OnCreated()
    {
        var rings = new List<Image>(SceneObject.ChildCount);
        for (int i = 0; i < SceneObject.ChildCount; i++)
        {
            if (SceneObject.GetChild(i).GetComponent<Image>() is { } ring)
            {
                // A ring that took raycasts would count as a hit in Pressed, so a second tap on
                // the same empty spot would leave no ring.
                ring.RaycastTarget = false;
                ring.SceneObject.SetActive(false);
                rings.Add(ring);
            }
        }

        m_rings = [.. rings];
        m_age = new float[m_rings.Length];
    }

    protected override void OnFrame()
    {
        EngineRuntime runtime = SceneObject.Scene?.Runtime ?? EngineRuntime.Current;
        InputState input = runtime.Input;
        if (input.TouchCount > 0)
        {
            for (int i = 0; i < input.TouchCount; i++)
            {
                Touch touch = input.GetTouch(i);
                if (touch.Phase == TouchPhase.Began)
                {
                    Pressed(touch.Position);
                }
            }
        }
        else if (input.WentDown(MouseButton.Left))
        {
            Pressed(input.MousePosition);
        }

        Grow(runtime.Clock.UnscaledDeltaTime, runtime.ReduceMotion);
    }

    private void Pressed(Vector2 screenPoint)
    {
        if (m_rings.Length == 0 || VTDirector.SP.RootObject.GetComponent<EventSystem>() is not { } events)
        {
            return;
        }

        m_probe.Position = screenPoint;
        events.RaycastAll(m_probe, m_hits);
        if (m_hits.Count > 0 || SceneObject.Transform is not RectTransform canvas || !canvas.ScreenToLocal(screenPoint, null, out Vector2 local))
        {
            return;
        }

        Image ring = m_rings[m_next];
        m_age[m_next] = 0f;
        m_next = (m_next + 1) % m_rings.Length;
        if (ring.Transform is RectTransform place)
        {
            place.AnchoredPosition = local;
        }

        ring.SceneObject.SetActive(true);
        Show(ring, 0f, (SceneObject.Scene?.Runtime ?? EngineRuntime.Current).ReduceMotion);
    }

    /// <summary>Ages the rings; with motion reduced a ring stands at its full size, unfaded, until its time is up.</summary>
    private void Grow(float seconds, bool still)
    {
        for (int i = 0; i < m_rings.Length; i++)
        {
            Image ring = m_rings[i];
            if (!ring.SceneObject.ActiveSelf)
            {
                continue;
            }

            m_age[i] += seconds;
            if (m_age[i] >= Seconds)
            {
                ring.SceneObject.SetActive(false);
            }
            else
            {
                Show(ring, m_age[i] / Seconds, still);
            }
        }
    }

    private static void Show(Image ring, float t, bool still)
    {
        float eased = still ? 1f : 1f - ((1f - t) * (1f - t));
        ring.Transform.LocalScale = new Vector3(StartScale + ((EndScale - StartScale) * eased));
        ring.Color = ring.Color.WithAlpha(Opacity * (still ? 1f : 1f - t));
    }
}
