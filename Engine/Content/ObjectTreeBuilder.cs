using Engine.Scenes;

namespace Engine.Content;

/// <summary>
/// Builds the objects of a document outside the world in two passes: first every object and component, so
/// that references by local id can point anywhere in the file, then every component's fields; components
/// that check their own data (<see cref="IContentValidated"/>) are checked last.
/// </summary>
internal static class ObjectTreeBuilder
{
    private static readonly HashSet<string> s_componentKeys = ["type", "id"];

    public static List<SceneObject> Build(ObjectTreeDocument document, ContentLibrary library, ContentReport report)
    {
        var references = new ReferenceTable();
        var pending = new List<(Component Component, ComponentNode Node)>();
        var roots = new List<SceneObject>(document.Roots.Count);
        foreach (ObjectNode node in document.Roots)
        {
            roots.Add(Create(node, parent: null, references, pending, document.File, report));
        }

        var context = new ReadContext(library, document.File, report, references);
        foreach ((Component component, ComponentNode node) in pending)
        {
            FieldMapper.Apply(component, node.Fields, context, node.Place, s_componentKeys);
        }

        // Checks run once every field of the file is set, so a component may look at the ones it refers to.
        foreach ((Component component, ComponentNode node) in pending)
        {
            if (component is IContentValidated validated)
            {
                validated.Validate(new ContentValidation(context, node.Place));
            }
        }

        return roots;
    }

    private static SceneObject Create(
        ObjectNode node, SceneObject? parent, ReferenceTable references, List<(Component, ComponentNode)> pending, string file, ContentReport report)
    {
        var created = SceneObject.CreateDetached(node.Name, node.Rect is null ? null : static owner => new UI.RectTransform(owner));
        created.Tag = node.Tag;
        created.Hidden = node.Hidden;
        created.Transform.LocalPosition = node.Position;
        created.Transform.LocalRotation = node.Rotation;
        created.Transform.LocalScale = node.Scale;
        if (!node.Active)
        {
            created.SetActive(false);
        }

        if (node.Id is int id && (references.Components.ContainsKey(id) || !references.Objects.TryAdd(id, created)))
        {
            report.Add(file, $"{node.Place}.id", $"the id {id} is used twice in this file");
        }

        created.SetParent(parent, keepWorldTransform: false);
        node.Rect?.ApplyTo((UI.RectTransform)created.Transform);
        foreach (ComponentNode componentNode in node.Components)
        {
            var component = (Component)componentNode.Type.Create();
            created.AddComponent(component);
            pending.Add((component, componentNode));
            if (componentNode.Id is int componentId
                && (references.Objects.ContainsKey(componentId) || !references.Components.TryAdd(componentId, component)))
            {
                report.Add(file, $"{componentNode.Place}.id", $"the id {componentId} is used twice in this file");
            }
        }

        foreach (ObjectNode child in node.Children)
        {
            Create(child, created, references, pending, file, report);
        }

        return created;
    }
}
