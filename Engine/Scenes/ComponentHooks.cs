namespace Engine.Scenes;

/// <summary>Which per-frame and application hooks a component type overrides.</summary>
internal readonly record struct ComponentHooks(ComponentHook Overridden)
{
    public bool Has(ComponentHook hook) => (Overridden & hook) != 0;
}
