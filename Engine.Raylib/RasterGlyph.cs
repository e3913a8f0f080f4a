namespace Engine.Raylib;

/// <summary>
/// One glyph as the font file draws it at a bake size: its coverage, one byte a pixel, row by row, and where
/// it sits from the pen and how far the pen moves. A glyph the font lacks has no pixels and no advance.
/// </summary>
internal readonly record struct RasterGlyph(int Codepoint, int Width, int Height, int OffsetX, int OffsetY, int Advance, byte[]? Coverage);
