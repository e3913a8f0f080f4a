using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Events;
using Engine.Scenes;
using Engine.StateMachines;
using Vantle;

namespace Game.Actions;

/// <summary>
/// A scene object the player drags onto a named target. Lifting it leaves a marker under the finger, gives
/// the object the target's name <see cref="dropName"/> (targets take the object that bears their name),
/// hides it and sends its machine into "S_KSJH"; a drag that no target takes shows it again in "S_JHSB".
/// </summary>
public sealed class TeskDragItem : Component, IDragStartReceiver, IDragMoveReceiver, IDragEndReceiver
{
    public const string MarkerTemplatePath = "Prefabs/tesk_sj";
    public const string DragStartState = "S_KSJH";
    public const string DragFailedState = "S_JHSB";

    public string dropName = "";

    private StateMachine? mFsm;

    public void OnDragStart(PointerEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (EngineRuntime.Current.Content.Load<ObjectTemplate>(MarkerTemplatePath) is not { } template)
        {
            Log.Error($"'{SceneObject.Path}' cannot be dragged: there is no marker template at \"{MarkerTemplatePath}\".");
            return;
        }

        SceneObject marker = template.Instantiate();
        TeskDragCom dragCom = marker.GetComponent<TeskDragCom>() ?? marker.AddComponent<TeskDragCom>();
        dragCom.MovePosition(VTDirector.SP.MainCamera, new Vector3(e.Position, 0f));
        SceneObject.Name = dropName;
        TeskDragManager.Instance.StartDrag(new TeskDragDataInfo(dragCom, this));
        mFsm?.SwitchState(DragStartState);
        SceneObject.SetActive(false);
    }

    // The manager follows the finger from here on; the pointer's own drag events carry nothing for it.
    public void OnDragMove(PointerEvent e)
    {
    }

    public void OnDragEnd(PointerEvent e)
    {
    }

    /// <summary>No target took the object: it is shown again and its machine told the drag failed.</summary>
    public void Reback()
    {
        SceneObject.SetActive(true);
        mFsm?.SwitchState(DragFailedState);
    }

    protected override void OnCreated() => mFsm = GetComponent<StateMachine>();
}
