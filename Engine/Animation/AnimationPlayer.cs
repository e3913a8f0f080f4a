using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimationSet"/> on its object: one state per layer, advanced in the frame loop's
/// animation phase by scaled time times <see cref="Speed"/> times the state's speed, layers in order. When it
/// first runs each layer begins its default state. Disabling the player freezes it where it is; enabling it
/// goes on from there. A state that does not loop holds its last pose once it ends.
/// </summary>
public sealed partial class AnimationPlayer : Component
{
    private readonly Dictionary<AnimationState, TrackBinding[]> m_bindings = [];
    private AnimationSet? m_animations;
    private LayerPlayback[]? m_layers;
    private EngineRuntime? m_runtime;

    /// <summary>The set played; changing it starts over with the new set's default states.</summary>
    public AnimationSet? Animations
    {
        get => m_animations;
        set
        {
            m_animations = value;
            m_layers = null;
            m_bindings.Clear();
        }
    }

    /// <summary>A factor on the time of every layer; 0 holds the pose while the player stays enabled.</summary>
    public float Speed { get; set; } = 1f;

    public int LayerCount => m_animations?.Layers.Count ?? 0;

    internal EngineRuntime Runtime => m_runtime ?? SceneObject?.Scene?.Runtime ?? EngineRuntime.Current;

    public bool HasState(string stateName) => m_animations?.LayerOf(stateName) >= 0;

    /// <summary>The name of the state playing on <paramref name="layer"/>, or none.</summary>
    public string? CurrentStateName(int layer = 0) => Playback(layer)?.State?.Name;

    /// <summary>Whether the state playing on <paramref name="layer"/> loops.</summary>
    public bool IsLooping(int layer = 0) => Playback(layer)?.State?.Loop ?? false;

    /// <summary>
    /// How far the state on <paramref name="layer"/> has played: 0 at its start, 1 at its end; a looping state
    /// counts on past 1 with each loop. A state of no length is at 1.
    /// </summary>
    public float NormalizedTime(int layer = 0)
    {
        if (Playback(layer) is not { State: { } state } playback)
        {
            return 0f;
        }

        float duration = state.Duration;
        return duration <= 0f ? 1f : playback.Time / duration;
    }

    /// <summary>Seconds the state on <paramref name="layer"/> has played, loops counted; 0 with none.</summary>
    public float StateTime(int layer = 0) => Playback(layer)?.Time ?? 0f;

    /// <summary>Whether a state that does not loop is still on its way to its end on some layer.</summary>
    public bool IsPlayingToEnd()
    {
        if (!IsActiveAndEnabled || m_layers is not { } layers)
        {
            return false;
        }

        foreach (LayerPlayback playback in layers)
        {
            if (playback.State is { Loop: false } state && playback.Time < state.Duration && Speed * state.Speed != 0f)
            {
                return true;
            }
        }

        return false;
    }

    protected override void OnCreated()
    {
        m_runtime = SceneObject.Scene!.Runtime;
        m_runtime.Animations.Register(this);
        EnsureLayers();
    }

    protected override void OnDestroyed() => Runtime.Animations.NoteDestroyed();

    private LayerPlayback? Playback(int layer)
    {
        EnsureLayers();
        return m_layers is { } layers && layer >= 0 && layer < layers.Length ? layers[layer] : null;
    }

    private void EnsureLayers()
    {
        if (m_layers is not null || m_animations is not { } set)
        {
            return;
        }

        if (SceneObject is null)
        {
            throw new InvalidOperationException("An animation player plays on its object; add it to a scene object before playing.");
        }

        m_layers = new LayerPlayback[set.Layers.Count];
        for (int i = 0; i < m_layers.Length; i++)
        {
            m_layers[i] = new LayerPlayback();
            if (set.Layers[i].DefaultState is { } name && set.Layers[i].Find(name) is { } state)
            {
                Begin(m_layers[i], state, 0f);
            }
        }
    }

    private void Begin(LayerPlayback playback, AnimationState state, float time)
    {
        playback.State = state;
        playback.Time = time;
        playback.EventsFromStart = true;
        playback.Bindings = BindingsFor(state);
        for (int i = 0; i < playback.Bindings.Length; i++)
        {
            playback.Bindings[i].Reset();
        }
    }

    private TrackBinding[] BindingsFor(AnimationState state)
    {
        if (m_bindings.TryGetValue(state, out TrackBinding[]? bound))
        {
            return bound;
        }

        state.Prepare();
        var bindings = new List<TrackBinding>(state.Tracks.Count);
        foreach (AnimationTrack track in state.Tracks)
        {
            SceneObject? target = track.Path.Length == 0 ? SceneObject : SceneObject.Find(track.Path);
            if (target is null)
            {
                Log.Warning($"The animation state '{state.Name}' of '{SceneObject.Path}' has a track for '{track.Path}', which is not below it; the track is left out.");
            }
            else if (track.Bind(this, target) is { } binding)
            {
                bindings.Add(binding);
            }
        }

        bound = [.. bindings];
        m_bindings[state] = bound;
        return bound;
    }

    private sealed class LayerPlayback
    {
        public AnimationState? State;
        public float Time;

        /// <summary>Set when a state begins, so that events at its very first moment fire on the first advance.</summary>
        public bool EventsFromStart;

        public TrackBinding[] Bindings = [];
    }
}
