namespace Engine.Routines;

/// <summary>Resumes in the first routine phase, from the next frame on, at which the condition holds.</summary>
public sealed class WaitUntil : RoutineWait
{
    public WaitUntil(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        Condition = condition;
    }

    public Func<bool> Condition { get; }
}
