/*
 * Animates the whole colour, alpha included, of the first ITinted component: Bind finds that
 * component once, and the binding assigns it the sampled colour on every Apply.
 */
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>Keys of the whole colour of the first tinted component (sprite renderer, image, text) of the object.</summary>
public sealed class ColorTrack : KeyframeTrack<Color>
{
    /// <summary>
    /// Each channel blends linearly: R from 0.2 to 0.6 at t = 0.25 gives 0.3. From t = 1 on the
    /// later key is returned exactly, so easing cannot overshoot it.
    /// </summary>
    protected override Color Interpolate(Color from, Color to, float t) => t >= 1f ? to : new Color(
        from.R + ((to.R - from.R) * t), from.G + ((to.G - from.G) * t), from.B + ((to.B - from.B) * t), from.A + ((to.A - from.A) * t));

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

        Log.Warning($"The colour track of '{target.Path}' finds nothing tinted on it; the track is left out.");
        return null;
    }

    private sealed class Binding(ColorTrack track, ITinted tinted) : TrackBinding
    {
        public override void Apply(float time) => tinted.Color = track.Sample(time);
    }
}
