namespace Game.Progress;

/// <summary>A slot of the bag in a kept level: the item and how many of it the slot holds.</summary>
public sealed class KeptItem
{
    public int ID;

    public int Count;
}
