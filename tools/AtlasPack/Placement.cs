namespace AtlasPack;

/// <summary>Where a picture's kept pixels went: which page, and the rectangle on it.</summary>
internal readonly record struct Placement(Picture Picture, int Page, PixelArea Area);
