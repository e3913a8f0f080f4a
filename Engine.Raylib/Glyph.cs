using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// A baked glyph at its font's bake size: the part of its page to draw (with the padding around it), where
/// that part goes from the pen, and how far the pen then moves. A glyph with nothing to draw is a space.
/// </summary>
internal readonly record struct Glyph(int Page, Rectangle Source, float OffsetX, float OffsetY, float Advance, bool Drawn);
