namespace Engine.Content;

/// <summary>A text file among the resources, such as a JSON table.</summary>
public sealed class TextResource
{
    public TextResource(string resourcePath, string text)
    {
        ResourcePath = resourcePath;
        Text = text;
    }

    public string ResourcePath { get; }

    public string Text { get; }

    public override string ToString() => ResourcePath;
}
