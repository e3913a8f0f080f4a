namespace Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the whole rectangle.</summary>
    Simple,

    /// <summary>Only <see cref="Image.FillAmount"/> of the rectangle is drawn, cut by <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
