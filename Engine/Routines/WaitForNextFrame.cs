namespace Engine.Routines;

/// <summary>Resumes in the routine phase of the next frame; yielding null means the same.</summary>
public sealed class WaitForNextFrame : RoutineWait
{
    internal static readonly WaitForNextFrame Instance = new();

    private WaitForNextFrame()
    {
    }
}
