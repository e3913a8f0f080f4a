/*
 * Parses a template's JSON into a document and wraps it unbuilt, so each later copy is built from
 * that one parsed tree.
 */
namespace Engine.Content;

internal sealed class ObjectTemplateLoader : IAssetLoader
{
    public IReadOnlyList<string> Extensions { get; } = [".json"];

    public object? Load(AssetLoadContext context, Type requested)
    {
        ObjectTreeDocument? document = ObjectTreeDocument.Parse(JsonFile.ReadText(context.FilePath), context.DisplayName, context.Report);
        if (document is null)
        {
            return null;
        }

        // ObjectTemplate reads only the first root: with none its RootName would throw, and a
        // second would be dropped silently.
        if (document.Roots.Count != 1)
        {
            context.Report.Add(context.DisplayName, "objects", $"a template holds exactly one root object, this one has {document.Roots.Count}");
            return null;
        }

        return new ObjectTemplate(context.ResourcePath, document, context.Library);
    }
}
