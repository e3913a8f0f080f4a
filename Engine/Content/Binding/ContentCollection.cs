using System.Collections;

namespace Engine.Content.Binding;

/// <summary>
/// How to fill an array, a list or a text-keyed map that a member holds: a list (or map) to add the read items to,
/// and the step that turns it into the member's own type.
/// </summary>
internal sealed class ContentCollection(Type itemType, Func<IList>? newList, Func<IList, object>? finish, Func<IDictionary>? newMap)
{
    public Type ItemType { get; } = itemType;

    public Func<IList>? NewList { get; } = newList;

    public Func<IList, object>? Finish { get; } = finish;

    public Func<IDictionary>? NewMap { get; } = newMap;
}
