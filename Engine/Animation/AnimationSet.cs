using Engine.Content;

namespace Engine.Animation;

/// <summary>
/// An animation controller: layers of states, each a clip of keyframed tracks and clip events, kept in a file
/// under "Animations/" and shared by every <see cref="AnimationPlayer"/> that names it.
/// <code>
/// { "layers": [ { "name": "Base", "defaultState": "Idle", "states": [
///     { "name": "Idle", "loop": true, "tracks": [ { "type": "RotationTrack", "keys": [ { "time": 0, "value": 0 } ] } ] },
///     { "name": "Open", "speed": 2, "tracks": [ ... ], "events": [ { "time": 0.5, "method": "SendEvent", "argument": "OPENED" } ] } ] } ] }
/// </code>
/// </summary>
[ContentRecord]
public sealed class AnimationSet
{
    public List<AnimationLayer> Layers { get; set; } = [];

    /// <summary>The resource path the set was loaded from; empty for a set made in code.</summary>
    public string ResourcePath { get; internal set; } = "";

    /// <summary>The index of the first layer that has <paramref name="stateName"/>, or -1.</summary>
    public int LayerOf(string stateName)
    {
        for (int i = 0; i < Layers.Count; i++)
        {
            if (Layers[i].Find(stateName) is not null)
            {
                return i;
            }
        }

        return -1;
    }

    public override string ToString() => ResourcePath;
}
