namespace Engine.Input;

/// <summary>Where a finger is in its contact with the screen during this frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
