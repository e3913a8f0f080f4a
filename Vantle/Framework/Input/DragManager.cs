using System.Numerics;
using Engine;
using Engine.Events;
using Engine.Input;

namespace Vantle;

/// <summary>
/// The one drag in progress, if any. After the bootstrap's <see cref="Init"/> it runs each frame in the
/// scheduler (late-frame phase, after the input module saw the frame's release): the entry follows the
/// pointer while it is held, and when the first finger lifts, or on a device without touch the left mouse
/// button comes up, the drop is resolved over what the pointer was released on and the drag ends.
/// </summary>
public sealed class DragManager : VTSingleton<DragManager>
{
    private DragDataInfo? m_DragDataInfo;

    /// <summary>The drag in progress, or none.</summary>
    public DragDataInfo? DragDataInfo => m_DragDataInfo;

    public void Init() => VTSchedule.SP.AddScheduleEntry(_onLoop, this, false);

    /// <summary>Makes <paramref name="dragDataInfo"/> the drag in progress; one in progress is replaced and its entry is not told.</summary>
    public void StartDrag(DragDataInfo dragDataInfo) => m_DragDataInfo = dragDataInfo;

    /// <summary>Removes the entry of the drag in progress and forgets the drag; no target and no entry hears of a drop.</summary>
    public void ForceDestroy()
    {
        if (m_DragDataInfo is { } info)
        {
            info.DragEntry.ForceDestroy();
            m_DragDataInfo = null;
        }
    }

    public void _onLoop(float dlt)
    {
        if (m_DragDataInfo is null)
        {
            return;
        }

        InputState input = EngineRuntime.Current.Input;
        if (DragPointer.TryRelease(input, out int fingerId))
        {
            FindDropGo(fingerId);
            m_DragDataInfo = null;
            return;
        }

        if (DragPointer.TryPosition(input, out Vector2 position))
        {
            m_DragDataInfo.DragEntry.MovePosition(VTDirector.SP.MainCamera, new Vector3(position, 0f));
        }
    }

    /// <summary>Offers the drag to the drop target the pointer <paramref name="fingerId"/> was released over, then tells the entry whether it was taken.</summary>
    public void FindDropGo(int fingerId)
    {
        if (m_DragDataInfo is not { } info)
        {
            return;
        }

        bool isDrop = false;
        PointerEvent? record = VTDirector.SP.VTInputModule.GetCurPointerData(fingerId);
        if (record?.CurrentHit.Target?.GetComponent<DropComponent>() is { } target && target.DropJudge(info))
        {
            target.OnDrop(info);
            isDrop = true;
        }

        info.DragEntry.OnDrop(isDrop, info);
    }
}
