namespace Engine.Routines;

/// <summary>Resumes in the first routine phase at which this many scaled seconds have passed, and never in the frame it began.</summary>
public sealed class WaitForSeconds : RoutineWait
{
    public WaitForSeconds(float seconds)
    {
        Seconds = seconds;
    }

    public float Seconds { get; }
}
