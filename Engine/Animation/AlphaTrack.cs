using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>Keys of the alpha alone of the first tinted component of the object; its red, green and blue stay.</summary>
public sealed class AlphaTrack : KeyframeTrack<float>
{
    protected override float Interpolate(float from, float to, float t) => t >= 1f ? to : from + ((to - from) * t);

    internal override TrackBinding? Bind(AnimationPlayer player, SceneObject target)
    {
        if (Keys.Count == 0)
        {
            return null;
        }

        if (target.GetComponent<ITinted>() is { } tinted)
        {
            return new Binding(this, tinted);
        }

        Log.Warning($"The alpha track of '{target.Path}' finds nothing tinted on it; the track is left out.");
        return null;
    }

    private sealed class Binding(AlphaTrack track, ITinted tinted) : TrackBinding
    {
        public override void Apply(float time) => tinted.Color = tinted.Color.WithAlpha(track.Sample(time));
    }
}
