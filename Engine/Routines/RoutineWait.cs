namespace Engine.Routines;

/// <summary>What a routine waits for when it yields; made by <see cref="Wait"/>.</summary>
public abstract class RoutineWait
{
    private protected RoutineWait()
    {
    }
}
