namespace Engine.Scenes;

/// <summary>The hooks of <see cref="Component"/>, as flags so a type's overridden set fits one value.</summary>
[Flags]
internal enum ComponentHook
{
    None = 0,
    Created = 1 << 0,
    Enabled = 1 << 1,
    Started = 1 << 2,
    Frame = 1 << 3,
    LateFrame = 1 << 4,
    Disabled = 1 << 5,
    Destroyed = 1 << 6,
    ApplicationPause = 1 << 7,
    ApplicationFocus = 1 << 8,
    ApplicationQuit = 1 << 9,
}
