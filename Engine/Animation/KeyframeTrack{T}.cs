namespace Engine.Animation;

/// <summary>A track of keys of <typeparamref name="T"/>, sampled by time; values step from key to key unless the track interpolates.</summary>
public abstract class KeyframeTrack<T> : AnimationTrack
{
    public List<AnimationKey<T>> Keys { get; set; } = [];

    internal override float EndTime => Keys.Count == 0 ? 0f : Keys[^1].Time;

    internal override void Prepare() => Keys.Sort(static (a, b) => a.Time.CompareTo(b.Time));

    /// <summary>The last key at or before <paramref name="time"/>; the first key before it.</summary>
    internal int IndexAt(float time)
    {
        int low = 0;
        int high = Keys.Count - 1;
        int found = 0;
        while (low <= high)
        {
            int middle = (low + high) / 2;
            if (Keys[middle].Time <= time)
            {
                found = middle;
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }

        return found;
    }

    internal T Sample(float time)
    {
        int index = IndexAt(time);
        AnimationKey<T> key = Keys[index];
        if (index + 1 >= Keys.Count || time <= key.Time)
        {
            return key.Value;
        }

        AnimationKey<T> next = Keys[index + 1];
        float span = next.Time - key.Time;
        float progress = span <= 0f ? 1f : (time - key.Time) / span;
        return Interpolate(key.Value, next.Value, Tweening.Easing.Evaluate(key.Ease, progress));
    }

    /// <summary>The value between two keys at eased progress <paramref name="t"/>; stepped tracks keep the earlier key.</summary>
    protected virtual T Interpolate(T from, T to, float t) => t >= 1f ? to : from;
}
