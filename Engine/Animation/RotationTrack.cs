/*
 * Turns an object by assigning its local rotation, sampled from the keys, on every Apply; a track
 * without keys gets no binding.
 */
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>Keys of the local rotation, in degrees counter-clockwise.</summary>
public sealed class RotationTrack : KeyframeTrack<float>
{
    /// <summary>
    /// Degrees blend as plain numbers, not along the shorter arc: from 350 to 10 at t = 0.5 gives
    /// 180.
    /// </summary>
    protected override float Interpolate(float from, float to, float t) => t >= 1f ? to : from + ((to - from) * t);

    internal override TrackBinding? Bind(AnimationPlayer player, SceneObject target) => Keys.Count == 0 ? null : new Binding(this, target.Transform);

    private sealed class Binding(RotationTrack track, Transform transform) : TrackBinding
    {
        public override void Apply(float time) => transform.LocalRotation = track.Sample(time);
    }
}
