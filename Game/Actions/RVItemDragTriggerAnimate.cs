using System.Numerics;
using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Vantle;

namespace Game.Actions;

/// <summary>
/// Plays <see cref="EnterAnimateName"/> when the dragged item first overlaps one of the item's trigger
/// objects and <see cref="ExitAnimateName"/> when it leaves the last of them, so overlapping triggers play
/// each once. The overlaps are those of a trigger circle of <see cref="ProbeRadius"/> world units that
/// follows the icon in the scene (<see cref="RVItemDragTriggerProbe"/>).
/// </summary>
public sealed class RVItemDragTriggerAnimate : RVItemDragTriggerBase, ITriggerContact2D
{
    public string EnterAnimateName = "";

    public string ExitAnimateName = "";

    public float ProbeRadius = 0.4f;

    private AnimationPlayer? m_Animator;

    private int m_Count;

    private SceneObject? m_probe;

    public void OnTriggerBegin(Collider2D other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (!IsTrigger(other))
        {
            return;
        }

        if (m_Count == 0)
        {
            Animator()?.Play(EnterAnimateName);
        }

        m_Count++;
    }

    public void OnTriggerEnd(Collider2D other)
    {
        ArgumentNullException.ThrowIfNull(other);

        // A contact that began before this item was told its triggers never counted.
        if (m_Count == 0 || !IsTrigger(other))
        {
            return;
        }

        m_Count--;
        if (m_Count == 0)
        {
            Animator()?.Play(ExitAnimateName);
        }
    }

    protected override void OnStarted()
    {
        m_probe = new SceneObject(SceneObject.Name + " trigger");
        CircleCollider2D circle = m_probe.AddComponent<CircleCollider2D>();
        circle.IsTrigger = true;
        circle.Radius = ProbeRadius;
        m_probe.AddComponent<RVItemDragTriggerProbe>().Follow(this);
        PlaceProbe();
    }

    /// <summary>After the drag manager has moved the icon, so the next frame's contacts are found where it is drawn.</summary>
    protected override void OnLateFrame() => PlaceProbe();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (m_probe is { IsDestroyed: false } probe)
        {
            probe.Destroy();
        }

        m_probe = null;
    }

    private void PlaceProbe()
    {
        if (m_probe is null || Transform is not RectTransform rect || VTDirector.SP.MainCamera is not { } camera)
        {
            return;
        }

        Camera? canvasCamera = rect.Canvas is { RenderMode: CanvasRenderMode.ScreenSpaceCamera } canvas ? canvas.RenderCamera : null;
        if (rect.LocalToScreen(rect.Rect.Center, canvasCamera, out Vector2 screen))
        {
            m_probe.Transform.Position = camera.ScreenToWorld(screen);
        }
    }

    private bool IsTrigger(Collider2D other) => m_BagItemVo?.Triggers is { } names && Array.IndexOf(names, other.SceneObject.Name) >= 0;

    private AnimationPlayer? Animator() => m_Animator ??= GetComponent<AnimationPlayer>();
}
