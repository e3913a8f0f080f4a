namespace Engine.Content;

/// <summary>The settings an entry gives for itself, so an instance of a template changes only those of the template's root.</summary>
[Flags]
internal enum ObjectOverrides
{
    None = 0,
    Name = 1,
    Tag = 2,
    Active = 4,
    Position = 8,
    Rotation = 16,
    Scale = 32,
    Rect = 64,
    Hidden = 128,
}
