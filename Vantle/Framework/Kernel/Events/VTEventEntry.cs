namespace Vantle;

/// <summary>
/// One registration of the event bus: a handler of one tag, owned by one target.
/// </summary>
public sealed class VTEventEntry
{
    private string tag = string.Empty;
    private object? target;
    private VTEventHandler? func;
    private bool isDirty;

    public string Tag => tag;

    public object? Target => target;

    /// <summary>Marked for removal: skipped by dispatch and dropped by the next purge.</summary>
    public bool IsDirty
    {
        get => isDirty;
        internal set => isDirty = value;
    }

    public void Init(string tag, object target, VTEventHandler handler)
    {
        this.tag = tag;
        this.target = target;
        func = handler;
    }

    /// <summary>Drops the handler, so that a purged entry keeps nothing of the handler's object alive.</summary>
    public void Destory()
    {
        isDirty = false;
        func = null;
    }

    public void Execute(object?[] args) => func?.Invoke(tag, args);
}
