namespace Engine.Animation;

/// <summary>A layer of an <see cref="AnimationSet"/>: one state plays on it at a time; later layers apply over earlier ones.</summary>
public sealed class AnimationLayer
{
    public string Name { get; set; } = "";

    /// <summary>The state the layer plays when the player first runs; none leaves the layer still until played.</summary>
    public string? DefaultState { get; set; }

    public List<AnimationState> States { get; set; } = [];

    public AnimationState? Find(string name)
    {
        foreach (AnimationState state in States)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        return null;
    }
}
