using Vantle;

namespace Game.Bootstrap;

/// <summary>An inventory item of "Configs/BagItemCfg".</summary>
public sealed class BagItemVo : ITabItemWith1Key<int>
{
    public int ID;

    /// <summary>The icon's sprite name in the item atlas.</summary>
    public string IconUrl = "";

    public bool IsUse;

    /// <summary>The names of the scene objects the item can be dropped on.</summary>
    public string[]? UseTarget;

    public bool IsShow;

    public string ShowUrl = "";

    /// <summary>Try the combination <see cref="CombineItemID"/> once the item is in the inventory.</summary>
    public bool IsCanCombine;

    public int CombineItemID;

    public bool IsCanDecompose;

    public int DecomposeItemID;

    /// <summary>Several pieces stack in one slot, up to <see cref="NumPile"/>.</summary>
    public bool IsPile;

    public int NumPile;

    public string Sound = "";

    /// <summary>The template shown while the item is dragged; empty for the inventory's own.</summary>
    public string CustomTemplate = "";

    /// <summary>The scene colliders that animate while the dragged item is over them.</summary>
    public string[]? Triggers;

    /// <summary>The item's name by language code; a table from before names were given has none.</summary>
    public Dictionary<string, string>? Name;

    /// <summary>One line on what the item is, by language code; absent in older tables.</summary>
    public Dictionary<string, string>? Desc;

    public int GetKey1() => ID;

    /// <summary>The name in <paramref name="lang"/>, else in English; empty for an item that has none.</summary>
    public string GetName(string lang) => Name is null ? "" : RVLangText.Get(Name, lang);

    /// <summary>The description in <paramref name="lang"/>, else in English; empty for an item that has none.</summary>
    public string GetDesc(string lang) => Desc is null ? "" : RVLangText.Get(Desc, lang);

    /// <summary>A copy whose arrays are copies too, so the inventory can change it without touching the table.</summary>
    public BagItemVo Clone()
    {
        var copy = (BagItemVo)MemberwiseClone();
        copy.UseTarget = (string[]?)UseTarget?.Clone();
        copy.Triggers = (string[]?)Triggers?.Clone();
        return copy;
    }
}
