namespace Vantle;

/// <summary>A record filed under a pair of its own fields.</summary>
public interface ITabItemWith2Key<out TKey1, out TKey2> : ITabItemWith1Key<TKey1>
{
    TKey2 GetKey2();
}
