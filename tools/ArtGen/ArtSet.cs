namespace ArtGen;

/// <summary>A group of pictures written together, such as one atlas or one screen's sprites.</summary>
internal abstract class ArtSet
{
    /// <summary>Writes the set's files under <paramref name="contentFolder"/> and returns their paths.</summary>
    public abstract IEnumerable<string> Write(string contentFolder);
}
