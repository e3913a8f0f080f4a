namespace Vantle;

/// <summary>The drag in progress: the entry that follows the pointer and the payload that targets judge.</summary>
public sealed class DragDataInfo
{
    public DragEntryComponent DragEntry;

    /// <summary>What is carried; the inventory puts its item's drag data here.</summary>
    public object? Data;

    public DragDataInfo(DragEntryComponent dragEntry, object? data)
    {
        DragEntry = dragEntry;
        Data = data;
    }
}
