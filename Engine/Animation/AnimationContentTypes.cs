/*
 * Fills the ContentTypes registry with the animation classes in one call, which has to come before
 * content that uses them is read.
 */
using Engine.Content;

namespace Engine.Animation;

/// <summary>The animation player and the track kinds, as content files name them.</summary>
internal static class AnimationContentTypes
{
    public static void Register()
    {
        ContentTypes.RegisterComponent<AnimationPlayer>();
        // Each kind is registered under the base AnimationTrack, the type a state's track list
        // holds.
        ContentTypes.Register<AnimationTrack, PositionTrack>();
        ContentTypes.Register<AnimationTrack, ScaleTrack>();
        ContentTypes.Register<AnimationTrack, RotationTrack>();
        ContentTypes.Register<AnimationTrack, ColorTrack>();
        ContentTypes.Register<AnimationTrack, AlphaTrack>();
        ContentTypes.Register<AnimationTrack, ActiveTrack>();
        ContentTypes.Register<AnimationTrack, AssetTrack>();
    }
}
