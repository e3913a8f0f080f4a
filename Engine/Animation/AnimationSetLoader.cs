/*
 * Turns a JSON animation file into an AnimationSet and checks the result. Load parses the root
 * object, lets FieldMapper fill a fresh set from it, and only then runs Validate, which needs the
 * filled layers. Validation reports each problem by its place in the file but changes nothing, so
 * a set with problems is still returned.
 */
using Engine.Content;

namespace Engine.Animation;

/// <summary>Reads an <see cref="AnimationSet"/> file; every problem is named with the file and the place, and what can be read is kept.</summary>
internal sealed class AnimationSetLoader : IAssetLoader
{
    public IReadOnlyList<string> Extensions { get; } = [".json"];

    public object? Load(AssetLoadContext context, Type requested)
    {
        // Without a root object there is nothing to fill, so the load yields null rather than an
        // empty set.
        if (JsonFile.ParseObject(context, "an animation set") is not { } root)
        {
            return null;
        }

        var readContext = new ReadContext(context.Library, context.DisplayName, context.Report, References: null);
        var set = new AnimationSet { ResourcePath = context.ResourcePath };
        FieldMapper.Apply(set, root, readContext, "");
        Validate(set, new ContentValidation(readContext, ""));
        return set;
    }

    private static void Validate(AnimationSet set, ContentValidation validation)
    {
        if (set.Layers.Count == 0)
        {
            validation.Problem("layers", "an animation file has at least one layer");
        }

        for (int l = 0; l < set.Layers.Count; l++)
        {
            AnimationLayer layer = set.Layers[l];
            // The names start afresh for each layer, so two layers may both have a state "Idle";
            // the ordinal comparison keeps "Idle" and "idle" apart.
            var names = new HashSet<string>(StringComparer.Ordinal);
            for (int s = 0; s < layer.States.Count; s++)
            {
                AnimationState state = layer.States[s];
                string place = $"layers[{l}].states[{s}]";
                if (!names.Add(state.Name))
                {
                    validation.Problem($"{place}.name", $"the state name '{state.Name}' is used twice in this layer");
                }

                for (int t = 0; t < state.Tracks.Count; t++)
                {
                    // Each kind of track checks itself: the base check accepts everything, while
                    // an asset track wants its component and member named.
                    state.Tracks[t].Validate(validation, $"{place}.tracks[{t}]");
                }

                for (int e = 0; e < state.Events.Count; e++)
                {
                    ClipEvent clipEvent = state.Events[e];
                    if (string.IsNullOrEmpty(clipEvent.Method))
                    {
                        validation.Problem($"{place}.events[{e}].method", "a clip event names the method it calls");
                    }
                    else if (clipEvent.Method == nameof(StateMachines.StateMachine.SendEvent) && string.IsNullOrEmpty(clipEvent.Argument))
                    {
                        // The machine takes the event by its name; without one the call throws and the level waits for ever.
                        validation.Problem($"{place}.events[{e}].argument", "a clip event that sends an event names it");
                    }
                }
            }

            // A layer whose default state is null passes; a given name must match one of the
            // layer's own states.
            if (layer.DefaultState is { } defaultState && layer.Find(defaultState) is null)
            {
                validation.Problem($"layers[{l}].defaultState", $"the layer has no state '{defaultState}'");
            }
        }
    }
}
