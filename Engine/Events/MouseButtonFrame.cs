namespace Engine.Events;

/// <summary>One mouse button in this frame: its pointer record and whether it went down or up.</summary>
public sealed class MouseButtonFrame
{
    public PointerEvent Record { get; private set; } = null!;

    public bool WentDown { get; private set; }

    public bool WentUp { get; private set; }

    internal void Set(PointerEvent record, bool wentDown, bool wentUp)
    {
        Record = record;
        WentDown = wentDown;
        WentUp = wentUp;
    }
}
