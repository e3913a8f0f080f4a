/*
 * Moves an object by assigning its local position, sampled from the keys, on every Apply; a track
 * without keys gets no binding, since sampling reads at least one key.
 */
using System.Numerics;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>Keys of the local position.</summary>
public sealed class PositionTrack : KeyframeTrack<Vector3>
{
    protected override Vector3 Interpolate(Vector3 from, Vector3 to, float t) => t >= 1f ? to : Vector3.Lerp(from, to, t);

    internal override TrackBinding? Bind(AnimationPlayer player, SceneObject target) => Keys.Count == 0 ? null : new Binding(this, target.Transform);

    private sealed class Binding(PositionTrack track, Transform transform) : TrackBinding
    {
        public override void Apply(float time) => transform.LocalPosition = track.Sample(time);
    }
}
