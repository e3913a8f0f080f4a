namespace Vantle;

/// <summary>A per-frame record that runs after every entry and timer of the frame.</summary>
public sealed class VTScheduleRender : VTBasicSchedule
{
    public const int RENDER_PRIORITY = 5000;

    internal VTScheduleRender(object target, VTLoopHandler loopHandler, bool pasued)
        : base(VTScheduleType.RENDER, target, loopHandler, RENDER_PRIORITY, pasued)
    {
    }
}
