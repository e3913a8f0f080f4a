namespace Game.Progress;

/// <summary>The play state of one <see cref="IKeptComponent"/> of a kept level.</summary>
public sealed class KeptComponent
{
    /// <summary>The key of its object among the level's objects (see <see cref="KeptObject.Key"/>).</summary>
    public string Holder = "";

    /// <summary>The component's kind, by its class name; an object carries one of each.</summary>
    public string Kind = "";

    public string State = "";
}
