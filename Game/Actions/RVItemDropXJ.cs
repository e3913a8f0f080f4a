/*
 * Entering the state finds or adds the target's TeskDropCom and subscribes to it; TeskDragManager
 * later raises that event through OnDrop once DropJudge has matched the names, and leaving the
 * state unsubscribes.
 */
using Engine.Scenes;
using Engine.StateMachines;

namespace Game.Actions;

/// <summary>While its state is active, sends <see cref="Event"/> to its own machine when a Tesk drag is dropped on <see cref="gameObject"/> and accepted.</summary>
public sealed class RVItemDropXJ : StateAction, IItemAction
{
    private static readonly ActionNames s_names = new() { SentEvents = [nameof(Event)] };

    private readonly Action m_onDrop;
    /// <summary>
    /// Remembers the component subscribed to, so OnExit leaves that same one even if gameObject
    /// resolves elsewhere by then; null when no target was found.
    /// </summary>
    private TeskDropCom? mTeskDropCom;

    public RVItemDropXJ() => m_onDrop = onPointerClick;

    public Parameter<SceneObject>? gameObject { get; set; }

    public string Event { get; set; } = "";

    public override ActionNames Names => s_names;

    public ItemRole ItemRole => ItemRole.TakesDraggedObjects;

    public string ItemField => nameof(gameObject);

    protected override void OnEnter()
    {
        if (ResolveTarget(gameObject) is { } target)
        {
            mTeskDropCom = target.GetComponent<TeskDropCom>() ?? target.AddComponent<TeskDropCom>();
            mTeskDropCom.OnDropHandle += m_onDrop;
        }

        // Runs with or without a target; the subscription outlives it and lasts until OnExit.
        Finish();
    }

    protected override void OnExit()
    {
        if (mTeskDropCom is { } component)
        {
            component.OnDropHandle -= m_onDrop;
            mTeskDropCom = null;
        }
    }

    private void onPointerClick()
    {
        if (Event.Length > 0)
        {
            Machine.SendEvent(Event);
        }
    }
}
