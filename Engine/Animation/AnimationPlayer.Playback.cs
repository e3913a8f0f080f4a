using Engine.Diagnostics;

namespace Engine.Animation;

public sealed partial class AnimationPlayer
{
    /// <summary>
    /// Plays <paramref name="stateName"/> on <paramref name="layer"/> (-1: the first layer that has the state)
    /// from <paramref name="normalizedTime"/> (0 the start, 1 the end). Negative infinity, the default, starts
    /// the state from its beginning unless it is already the layer's state, which then goes on where it is.
    /// Nothing is applied until the player next advances; <c>Advance(0)</c> applies the pose at once. Returns
    /// false, with a warning, when no such state is on that layer.
    /// </summary>
    public bool Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        EnsureLayers();
        int index = layer < 0 ? m_animations?.LayerOf(stateName) ?? -1 : layer;
        if (m_layers is null || index < 0 || index >= m_layers.Length || m_animations!.Layers[index].Find(stateName) is not { } state)
        {
            Log.Warning($"The animation player of '{SceneObject?.Path}' has no state '{stateName}'{(layer < 0 ? "" : $" on layer {layer}")}.");
            return false;
        }

        LayerPlayback playback = m_layers[index];
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (ReferenceEquals(playback.State, state))
            {
                return true;
            }

            normalizedTime = 0f;
        }

        Begin(playback, state, normalizedTime * state.Duration);
        return true;
    }

    /// <summary>
    /// Puts <paramref name="layer"/> back in <paramref name="stateName"/> at <paramref name="seconds"/> of its
    /// time, as it stood when <see cref="StateTime"/> was read, and applies the pose at once: unlike
    /// <see cref="Play"/>, no clip event at that moment fires again, since it fired when the moment was first
    /// reached. False, and nothing changed, when no such state is on that layer or the time is no number.
    /// </summary>
    public bool Resume(string stateName, int layer, float seconds)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        EnsureLayers();
        if (m_layers is null || layer < 0 || layer >= m_layers.Length || m_animations!.Layers[layer].Find(stateName) is not { } state
            || !float.IsFinite(seconds) || seconds < 0f)
        {
            return false;
        }

        LayerPlayback playback = m_layers[layer];
        Begin(playback, state, seconds);
        playback.EventsFromStart = false;
        for (int i = 0; i < playback.Bindings.Length; i++)
        {
            playback.Bindings[i].Apply(state.Loop && state.Duration > 0f ? seconds % state.Duration : Math.Min(seconds, state.Duration));
        }

        return true;
    }

    /// <summary>The layer <see cref="Play"/> would choose for <paramref name="stateName"/> with layer -1, or -1.</summary>
    public int LayerOf(string stateName) => m_animations?.LayerOf(stateName) ?? -1;

    /// <summary>
    /// Moves every layer on by <paramref name="seconds"/> (times the speeds), applies the poses, then calls
    /// the clip events passed on the way, in time order. Works on a disabled player too, which is how a pose
    /// is set and frozen: play, advance by zero, disable.
    /// </summary>
    public void Advance(float seconds) => Advance(seconds, holdLoops: false);

    /// <summary>As <see cref="Advance(float)"/>; with <paramref name="holdLoops"/> a looping layer keeps its pose where it stands.</summary>
    internal void Advance(float seconds, bool holdLoops)
    {
        EnsureLayers();
        if (m_layers is not { } layers)
        {
            return;
        }

        for (int i = 0; i < layers.Length; i++)
        {
            LayerPlayback playback = layers[i];
            if (playback.State is not { } state)
            {
                continue;
            }

            float duration = state.Duration;
            float from = playback.Time;
            float to = from + (holdLoops && state.Loop ? 0f : seconds * Speed * state.Speed);
            if (!state.Loop || duration <= 0f)
            {
                to = Math.Clamp(to, 0f, duration);
            }

            playback.Time = to;
            float sample = state.Loop && duration > 0f ? to - (MathF.Floor(to / duration) * duration) : to;
            TrackBinding[] bindings = playback.Bindings;
            for (int b = 0; b < bindings.Length; b++)
            {
                bindings[b].Apply(sample);
            }

            bool fromStart = playback.EventsFromStart;
            playback.EventsFromStart = false;
            if (state.Events.Count > 0 && (to > from || (fromStart && to == from)))
            {
                FireEvents(playback, state, from, to, fromStart);
            }

            if (IsDestroyed)
            {
                return;
            }
        }
    }

    private void FireEvents(LayerPlayback playback, AnimationState state, float from, float to, bool fromStart)
    {
        float duration = state.Duration;
        if (!state.Loop || duration <= 0f)
        {
            FireRange(playback, state, 0f, from, to, fromStart);
            return;
        }

        int firstLoop = (int)MathF.Floor(from / duration);
        int lastLoop = (int)MathF.Floor(to / duration);

        // A step longer than a whole loop calls each event about once per loop passed, at most twice.
        firstLoop = Math.Max(firstLoop, lastLoop - 1);
        for (int loop = firstLoop; loop <= lastLoop; loop++)
        {
            if (!FireRange(playback, state, loop * duration, from, to, fromStart))
            {
                return;
            }
        }
    }

    /// <summary>Fires the events that fall in (from, to], or [from, to] at a state's start; false once a handler replaced the state or destroyed the player.</summary>
    private bool FireRange(LayerPlayback playback, AnimationState state, float offset, float from, float to, bool fromStart)
    {
        List<ClipEvent> events = state.Events;
        for (int i = 0; i < events.Count; i++)
        {
            float at = offset + events[i].Time;
            if ((at > from || (fromStart && at == from)) && at <= to)
            {
                ClipEventInvoker.Invoke(SceneObject, events[i]);
                if (IsDestroyed || !ReferenceEquals(playback.State, state))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
