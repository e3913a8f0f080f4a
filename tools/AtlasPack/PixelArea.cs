namespace AtlasPack;

/// <summary>A rectangle of whole pixels, x from the left edge and y from the top edge.</summary>
internal readonly record struct PixelArea(int X, int Y, int Width, int Height);
