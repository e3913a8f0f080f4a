namespace Engine.Events;

/// <summary>
/// What an event carries to its receivers. One object per source is kept and reused frame after frame, so a
/// receiver must not hold on to it; <see cref="Use"/> tells the sender that the event was dealt with.
/// </summary>
public class InputEvent
{
    public bool Used { get; private set; }

    public void Use() => Used = true;

    /// <summary>Makes the event fresh before it is sent again.</summary>
    public void Reset() => Used = false;
}
