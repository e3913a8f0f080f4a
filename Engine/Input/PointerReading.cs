using System.Numerics;

namespace Engine.Input;

/// <summary>
/// What a device says about its pointer since the last frame: where it is, whether its button is held now,
/// and whether the button went down or up meanwhile. A click shorter than a frame reads as not held, with
/// both <paramref name="Pressed"/> and <paramref name="Released"/> set.
/// </summary>
/// <param name="Position">Logical-screen pixels, origin at the lower left.</param>
/// <param name="Down">Whether the button is held at the time of reading.</param>
/// <param name="Pressed">Whether the button went down since the last reading.</param>
/// <param name="Released">Whether the button went up since the last reading.</param>
public readonly record struct PointerReading(Vector2 Position, bool Down, bool Pressed = false, bool Released = false);
