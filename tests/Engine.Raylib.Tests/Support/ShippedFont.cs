namespace Engine.Raylib.Tests.Support;

/// <summary>The game's font, copied beside the tests: a real font of many glyphs and tables to read, pack and damage.</summary>
internal static class ShippedFont
{
    public static string Path { get; } = System.IO.Path.Combine(AppContext.BaseDirectory, "Fonts", "WenQuanYiMicroHei.ttf");
}
