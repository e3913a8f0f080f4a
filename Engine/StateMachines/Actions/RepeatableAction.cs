namespace Engine.StateMachines.Actions;

/// <summary>
/// An action that does its work on entering and finishes at once, or with <see cref="EveryFrame"/> does it
/// again each frame and never finishes.
/// </summary>
public abstract class RepeatableAction : StateAction
{
    /// <summary>Does the work again each frame and never finishes.</summary>
    public bool EveryFrame { get; set; }

    protected sealed override void OnEnter()
    {
        OnBegin();
        Apply();
        if (!EveryFrame)
        {
            Finish();
        }
    }

    protected sealed override void OnFrame() => Apply();

    /// <summary>Forgets, on entering, what an earlier visit to the state left behind; before the first <see cref="Apply"/>.</summary>
    protected virtual void OnBegin()
    {
    }

    /// <summary>The action's work, on entering and, with <see cref="EveryFrame"/>, each frame after.</summary>
    protected abstract void Apply();
}
