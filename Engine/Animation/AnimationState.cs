namespace Engine.Animation;

/// <summary>One state of a layer: a clip of tracks and clip events, played once (holding its last pose) or looped.</summary>
public sealed class AnimationState
{
    private float m_length = -1f;

    public string Name { get; set; } = "";

    public bool Loop { get; set; }

    /// <summary>A factor on the player's speed for this state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The clip's seconds; when zero or less, the time of its last key or event.</summary>
    public float Length { get; set; }

    public List<AnimationTrack> Tracks { get; set; } = [];

    public List<ClipEvent> Events { get; set; } = [];

    /// <summary>The clip's seconds as played.</summary>
    public float Duration => m_length >= 0f ? m_length : Prepare();

    public override string ToString() => Name;

    /// <summary>Orders keys and events by time and fixes the length; tracks and events must be complete by the first play.</summary>
    internal float Prepare()
    {
        float end = 0f;
        foreach (AnimationTrack track in Tracks)
        {
            track.Prepare();
            end = Math.Max(end, track.EndTime);
        }

        Events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        foreach (ClipEvent clipEvent in Events)
        {
            end = Math.Max(end, clipEvent.Time);
        }

        m_length = Length > 0f ? Length : end;
        return m_length;
    }
}
