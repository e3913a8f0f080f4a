namespace Engine.Animation;

/// <summary>A track tied to the object (and component) it drives on one player; made once, applied every frame.</summary>
internal abstract class TrackBinding
{
    /// <summary>Applies the track's value at <paramref name="time"/> seconds into the state.</summary>
    public abstract void Apply(float time);

    /// <summary>Forgets what was applied, so a state played again applies its stepped values afresh.</summary>
    public virtual void Reset()
    {
    }
}
