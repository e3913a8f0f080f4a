using System.Numerics;
using Engine;
using Engine.Events;
using Engine.Input;
using Vantle;

namespace Game.Actions;

/// <summary>
/// The one Tesk drag under way, if any: after the bootstrap's <see cref="Init"/> it moves the marker under the
/// pointer each frame, and when the first finger lifts (or, on a device without touch, the left mouse button
/// comes up) it hands the dragged object to the target under the pointer, or puts the object back.
/// </summary>
public sealed class TeskDragManager : Singleton<TeskDragManager>
{
    private TeskDragDataInfo? m_DragDataInfo;

    /// <summary>The drag under way, or none.</summary>
    public TeskDragDataInfo? DragDataInfo => m_DragDataInfo;

    public void Init() => VTSchedule.SP.AddScheduleEntry(onLoop, this, false);

    /// <summary>Makes <paramref name="info"/> the drag under way; one under way is replaced and its marker left where it is.</summary>
    public void StartDrag(TeskDragDataInfo info) => m_DragDataInfo = info;

    /// <summary>Removes the marker at once and forgets the drag; the dragged object stays as it is.</summary>
    public void ForceDestroy()
    {
        if (m_DragDataInfo is { } info)
        {
            m_DragDataInfo = null;
            if (!info.dragCom.SceneObject.IsDestroyed)
            {
                info.dragCom.SceneObject.DestroyImmediate();
            }
        }
    }

    public void onLoop(float dlt)
    {
        if (m_DragDataInfo is not { } info)
        {
            return;
        }

        InputState input = EngineRuntime.Current.Input;
        if (DragPointer.TryRelease(input, out int fingerId))
        {
            FindDropGo(fingerId);
            return;
        }

        if (DragPointer.TryPosition(input, out Vector2 position))
        {
            info.dragCom.MovePosition(VTDirector.SP.MainCamera, new Vector3(position, 0f));
        }
    }

    /// <summary>Gives the drag to the accepting target under the released pointer <paramref name="fingerId"/>; with none the object comes back.</summary>
    public void FindDropGo(int fingerId)
    {
        if (m_DragDataInfo is not { } info)
        {
            return;
        }

        PointerEvent? record = VTDirector.SP.VTInputModule.GetCurPointerData(fingerId);
        if (record?.CurrentHit.Target?.GetComponent<TeskDropCom>() is { } target && target.DropJudge(info))
        {
            target.OnDrop(info);
        }
        else
        {
            info.data.Reback();
        }

        ForceDestroy();
    }
}
