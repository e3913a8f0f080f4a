namespace Vantle;

/// <summary>A per-frame record: its handler gets the frame time every frame it is not paused.</summary>
public sealed class VTScheduleEntry : VTBasicSchedule
{
    internal VTScheduleEntry(object target, VTLoopHandler loopHandler, int priority, bool pasued)
        : base(VTScheduleType.SCHEDULE, target, loopHandler, priority, pasued)
    {
    }
}
