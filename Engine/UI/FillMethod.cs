namespace Engine.UI;

public enum FillMethod
{
    /// <summary>Fills from the left edge to the right.</summary>
    Horizontal,

    /// <summary>Fills from the bottom edge up.</summary>
    Vertical,

    /// <summary>Fills a wedge clockwise from the top, a full turn at 1.</summary>
    Radial,
}
