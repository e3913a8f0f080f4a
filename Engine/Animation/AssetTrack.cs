/*
 * Drives one member of a component with assets that change in steps. Bind does the lookups up
 * front: the component, its writable member and the asset of every key, giving null when there is
 * nothing to drive. The Binding it returns then only picks the current key with IndexAt and writes
 * when that key changes.
 */
using Engine.Content;
using Engine.Content.Binding;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>
/// Keys of an asset, by resource path, written to the member <see cref="Member"/> of the first component of
/// type <see cref="Component"/> (its class or registered name): the swap of a sprite renderer's sprite is
/// {"type": "AssetTrack", "component": "SpriteRenderer", "member": "Sprite", "keys": [{"time": 0, "value":
/// "Sprites/door_open"}]}. Component, member and assets are found once, when the player first plays the
/// state; the member is written when a key is reached.
/// </summary>
public sealed class AssetTrack : KeyframeTrack<string>
{
    public string Component { get; set; } = "";

    public string Member { get; set; } = "";

    internal override void Validate(ContentValidation validation, string place)
    {
        if (Component.Length == 0 || Member.Length == 0)
        {
            validation.Problem(place, "an asset track names the component and the member it writes");
        }
    }

    internal override TrackBinding? Bind(AnimationPlayer player, SceneObject target)
    {
        // Leaving here also guards Apply: with no keys IndexAt still answers 0, and assets[0]
        // would be out of range.
        if (Keys.Count == 0)
        {
            return null;
        }

        Component? component = FindComponent(target);
        if (component is null)
        {
            Log.Warning($"The asset track of '{target.Path}' finds no {Component} on it; the track is left out.");
            return null;
        }

        (Type? memberType, Action<object, object?>? write) = FindMember(component.GetType());
        ContentLibrary library = player.Runtime.Content;
        if (memberType is null || write is null || !library.CanLoad(memberType))
        {
            Log.Warning($"The asset track of '{target.Path}' finds no writable asset member {Component}.{Member}; the track is left out.");
            return null;
        }

        // assets[i] belongs to Keys[i], so the keys must already be in time order; sorting them
        // after binding would pair them with the wrong assets.
        var assets = new object?[Keys.Count];
        for (int i = 0; i < Keys.Count; i++)
        {
            string? path = Keys[i].Value;
            // An empty path stores null without a warning, so its key clears the member; a failed
            // load stores null too, but is reported.
            assets[i] = string.IsNullOrEmpty(path) ? null : library.Load(memberType, path);
            if (assets[i] is null && !string.IsNullOrEmpty(path))
            {
                Log.Warning($"The asset track of '{target.Path}' names the missing {memberType.Name} '{path}'.");
            }
        }

        return new Binding(this, component, write, assets);
    }

    private Component? FindComponent(SceneObject target)
    {
        // A class name must match exactly, while a registered name also accepts subclasses of its
        // type.
        Type? registered = ContentTypes.TryGet(Component, out ContentType type) ? type.Type : null;
        foreach (Component candidate in target.Components)
        {
            Type candidateType = candidate.GetType();
            if (candidateType.Name == Component || (registered is not null && registered.IsAssignableFrom(candidateType)))
            {
                return candidate;
            }
        }

        return null;
    }

    private (Type?, Action<object, object?>?) FindMember(Type type)
    {
        ContentBindings.TryGetMembers(type, out IReadOnlyDictionary<string, ContentMember> members);
        // The map holds a member under its declared and camel-case names, so one may come up
        // twice; a type without a binding gives an empty map.
        foreach (ContentMember member in members.Values)
        {
            if (member.IsPublic && string.Equals(member.Name, Member, StringComparison.OrdinalIgnoreCase))
            {
                return (member.ValueType, member.Set);
            }
        }

        return (null, null);
    }

    private sealed class Binding(AssetTrack track, Component component, Action<object, object?> write, object?[] assets) : TrackBinding
    {
        /// <summary>
        /// IndexAt never answers -1, so the first Apply after binding or Reset always writes.
        /// </summary>
        private int m_applied = -1;

        public override void Apply(float time)
        {
            // With keys at 0, 0.5 and 1 s, time 0.7 gives index 1, and nothing more is written
            // until 1 s.
            int index = track.IndexAt(time);
            if (index != m_applied)
            {
                m_applied = index;
                write(component, assets[index]);
            }
        }

        public override void Reset() => m_applied = -1;
    }
}
