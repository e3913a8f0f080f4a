using Engine.Content;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>
/// Keyframes of one property of the player's object or of a child at <see cref="Path"/>. Files write a track as
/// {"type": "PositionTrack", "path": "Arm", "keys": [{"time": 0, "value": [0, 0]}, ...]}; the kinds are
/// position, scale and rotation tracks, colour and alpha tracks (of the first tinted component), the active
/// track and the asset track (an asset written to a named member of a named component).
/// </summary>
public abstract class AnimationTrack
{
    /// <summary>A child path such as "Body/Arm"; the player's own object when empty.</summary>
    public string Path { get; set; } = "";

    internal abstract float EndTime { get; }

    /// <summary>Ties the track to <paramref name="target"/>; none, with a warning, when it has nothing to drive.</summary>
    internal abstract TrackBinding? Bind(AnimationPlayer player, SceneObject target);

    internal abstract void Prepare();

    internal virtual void Validate(ContentValidation validation, string place)
    {
    }
}
