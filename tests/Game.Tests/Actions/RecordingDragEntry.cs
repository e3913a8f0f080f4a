using Vantle;

namespace Game.Tests.Actions;

/// <summary>A drag entry that writes into a shared log when a drag is cancelled under it.</summary>
public sealed class RecordingDragEntry : DragEntryComponent
{
    public List<string>? Log { get; set; }

    public override void ForceDestroy() => Log?.Add("drag cancelled");
}
