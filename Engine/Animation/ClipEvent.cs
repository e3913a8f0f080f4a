namespace Engine.Animation;

/// <summary>
/// A call made when playback reaches <see cref="Time"/>: the method <see cref="Method"/> of every component of
/// the player's object that has one, with <see cref="Argument"/> when it takes a text. A state machine's
/// <c>SendEvent</c> is such a method, so a clip can drive a machine.
/// </summary>
public sealed class ClipEvent
{
    public float Time { get; set; }

    public string Method { get; set; } = "";

    public string? Argument { get; set; }
}
