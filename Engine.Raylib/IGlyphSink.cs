using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Takes the glyphs of a laid-out text one by one: the part of a font page and where it goes in the target.</summary>
internal interface IGlyphSink
{
    void Glyph(Texture2D page, Rectangle source, Rectangle destination);
}
