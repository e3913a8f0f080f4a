namespace Vantle;

/// <summary>Kind of a scheduler record.</summary>
public enum VTScheduleType
{
    SCHEDULE = 0,
    TIMER = 1,
    RENDER = 2,
}
