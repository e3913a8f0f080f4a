namespace Game.Progress;

/// <summary>One object of a kept level's scene: whether it was shown or gone, and where it lay.</summary>
public sealed class KeptObject
{
    /// <summary>Its path of names from the scene's root, with "#n" after a name that n earlier siblings share.</summary>
    public string Key = "";

    /// <summary>Its name now: dropping a dragged thing in its place may rename it after the place.</summary>
    public string Name = "";

    public bool Active;

    /// <summary>Taken away in play (used up, destroyed); it is taken away again when the level is put back.</summary>
    public bool Gone;

    /// <summary>
    /// The key of the object it hung under, which play may have changed (an item put in its place); empty at
    /// the scene's root, none under something that is not the level's (it is left where the start put it).
    /// </summary>
    public string? Parent = "";

    /// <summary>Its position relative to its parent: x, y, z.</summary>
    public float[] Position = [0f, 0f, 0f];
}
