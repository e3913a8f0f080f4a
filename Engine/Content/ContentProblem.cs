namespace Engine.Content;

/// <summary>One fault found in a content file: which file, where in it, and what is wrong.</summary>
/// <param name="File">The file, relative to the project, such as "content/Scenes/Welcome.json".</param>
/// <param name="Place">Where in the file, such as "objects[0].components[1].sortingOrder" or "line 3, position 7".</param>
/// <param name="Message">What is wrong and, where it helps, how to fix it.</param>
public sealed record ContentProblem(string File, string Place, string Message)
{
    public override string ToString() => string.IsNullOrEmpty(Place) ? $"{File}: {Message}" : $"{File} at {Place}: {Message}";
}
