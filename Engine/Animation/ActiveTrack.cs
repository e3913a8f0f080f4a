using Engine.Scenes;

namespace Engine.Animation;

/// <summary>Keys of the object's active flag; the flag changes when a key is reached, never in between.</summary>
public sealed class ActiveTrack : KeyframeTrack<bool>
{
    internal override TrackBinding? Bind(AnimationPlayer player, SceneObject target) => Keys.Count == 0 ? null : new Binding(this, target);

    private sealed class Binding(ActiveTrack track, SceneObject target) : TrackBinding
    {
        private int m_applied = -1;

        public override void Apply(float time)
        {
            // Only a change of key is applied, so code may still show or hide the object between keys.
            int index = track.IndexAt(time);
            if (index != m_applied)
            {
                m_applied = index;
                target.SetActive(track.Keys[index].Value);
            }
        }

        public override void Reset() => m_applied = -1;
    }
}
