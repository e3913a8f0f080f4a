namespace Vantle;

/// <summary>A source of drags, such as an inventory item.</summary>
public interface IDrag
{
    /// <summary>Makes and places the entry, gives it the source's data and returns the new drag.</summary>
    DragDataInfo StartDrag();
}
