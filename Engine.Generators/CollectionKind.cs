namespace Engine.Generators;

/// <summary>The collections content fills from a JSON array or object, each named as the runtime's factory for it.</summary>
internal enum CollectionKind
{
    Array,
    List,
    Map,
}
