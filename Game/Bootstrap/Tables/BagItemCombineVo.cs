using Vantle;

namespace Game.Bootstrap;

/// <summary>A recipe: the pieces of each ingredient that make the product.</summary>
public sealed class BagItemCombineVo : ITabItemWith1Key<int>
{
    public int ID;

    /// <summary>The item produced.</summary>
    public int ItemID;

    /// <summary>The ingredients' item ids.</summary>
    public int[]? Items;

    /// <summary>The pieces of each ingredient, in the order of <see cref="Items"/>.</summary>
    public int[]? ItemNums;

    public int GetKey1() => ID;
}
