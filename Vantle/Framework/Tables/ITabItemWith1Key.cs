namespace Vantle;

/// <summary>A record filed under one of its own fields: its key, or its group's key.</summary>
public interface ITabItemWith1Key<out TKey1> : ITabItem
{
    TKey1 GetKey1();
}
