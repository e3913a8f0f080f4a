using Engine.Animation;
using Engine.Physics;

namespace Game.Actions;

/// <summary>
/// Plays <see cref="EnterAnimateName"/> when the dragged item first overlaps one of the item's trigger
/// objects and <see cref="ExitAnimateName"/> when it leaves the last of them, so overlapping triggers play
/// each once.
/// </summary>
public sealed class RVItemDragTriggerAnimate : RVItemDragTriggerBase, ITriggerContact2D
{
    public string EnterAnimateName = "";

    public string ExitAnimateName = "";

    private AnimationPlayer? m_Animator;

    private int m_Count;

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

    private bool IsTrigger(Collider2D other) => m_BagItemVo?.Triggers is { } names && Array.IndexOf(names, other.SceneObject.Name) >= 0;

    private AnimationPlayer? Animator() => m_Animator ??= GetComponent<AnimationPlayer>();
}
