namespace Engine.StateMachines;

/// <summary>
/// A named value of a state machine, or of every machine when it is global. Files write one as
/// {"type": "IntVariable", "name": "Count", "value": 3}; the kinds are int, float, bool, string, Vector2,
/// Vector3, Color, object, SceneObject and Sprite (a sprite by its resource path; object variables are set by
/// code and actions, not by files).
/// </summary>
public abstract class StateVariable
{
    public string Name { get; set; } = "";

    public abstract Type ValueType { get; }

    /// <summary>The value as an object, for tools and logs; actions read the typed <see cref="StateVariable{T}.Value"/>.</summary>
    public abstract object? BoxedValue { get; }

    public override string ToString() => $"{Name} = {BoxedValue}";
}
