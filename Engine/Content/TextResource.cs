namespace Engine.Content;

/// <summary>A text file among the resources, such as a JSON table, or a ".bytes" file read as it is.</summary>
public sealed class TextResource
{
    public TextResource(string resourcePath, string text)
    {
        ResourcePath = resourcePath;
        Text = text;
    }

    public string ResourcePath { get; }

    public string Text { get; }

    /// <summary>The file's bytes, for resources that are no text (such as enciphered ones); empty for a resource made from text.</summary>
    public ReadOnlyMemory<byte> Bytes { get; init; }

    public override string ToString() => ResourcePath;
}
