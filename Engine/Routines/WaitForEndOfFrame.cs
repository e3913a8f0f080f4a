namespace Engine.Routines;

/// <summary>Resumes at the end of this frame, after rendering and before deferred destructions.</summary>
public sealed class WaitForEndOfFrame : RoutineWait
{
    internal static readonly WaitForEndOfFrame Instance = new();

    private WaitForEndOfFrame()
    {
    }
}
