using Engine.Scenes;

namespace Engine.Content;

/// <summary>
/// Builds the objects of a document outside the world in two passes: first every object and component, so
/// that references by local id can point anywhere in the file, then every component's fields; components
/// that check their own data (<see cref="IContentValidated"/>) are checked last. An instance of a template
/// is built from the template's own file, with its own ids, before the including file's fields are set.
/// </summary>
internal static class ObjectTreeBuilder
{
    private static readonly HashSet<string> s_componentKeys = ["type", "id"];

    public static List<SceneObject> Build(ObjectTreeDocument document, ContentLibrary library, ContentReport report) =>
        Build(document, library, report, []);

    /// <summary>Builds <paramref name="document"/> inside the instances of the templates <paramref name="including"/> names, outermost first.</summary>
    public static List<SceneObject> Build(ObjectTreeDocument document, ContentLibrary library, ContentReport report, IReadOnlyList<string> including)
    {
        var references = new ReferenceTable();
        var pending = new List<(Component Component, ComponentNode Node)>();
        var roots = new List<SceneObject>(document.Roots.Count);
        var scope = new Scope(document.File, library, report, references, pending, including);
        foreach (ObjectNode node in document.Roots)
        {
            roots.Add(Create(node, parent: null, scope));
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

    private static SceneObject Create(ObjectNode node, SceneObject? parent, Scope scope)
    {
        (string file, ContentReport report, ReferenceTable references) = (scope.File, scope.Report, scope.References);
        if (node.Template is { } templatePath)
        {
            SceneObject instance = Instantiate(node, templatePath, scope);
            Register(node, instance, scope);
            instance.SetParent(parent, keepWorldTransform: false);
            return instance;
        }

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

        Register(node, created, scope);
        created.SetParent(parent, keepWorldTransform: false);
        node.Rect?.ApplyTo((UI.RectTransform)created.Transform);
        foreach (ComponentNode componentNode in node.Components)
        {
            var component = (Component)componentNode.Type.Create();
            created.AddComponent(component);
            scope.Pending.Add((component, componentNode));
            if (componentNode.Id is int componentId
                && (references.Objects.ContainsKey(componentId) || !references.Components.TryAdd(componentId, component)))
            {
                report.Add(file, $"{componentNode.Place}.id", $"the id {componentId} is used twice in this file");
            }
        }

        foreach (ObjectNode child in node.Children)
        {
            Create(child, created, scope);
        }

        return created;
    }

    private static void Register(ObjectNode node, SceneObject created, Scope scope)
    {
        ReferenceTable references = scope.References;
        if (node.Id is int id && (references.Components.ContainsKey(id) || !references.Objects.TryAdd(id, created)))
        {
            scope.Report.Add(scope.File, $"{node.Place}.id", $"the id {id} is used twice in this file");
        }
    }

    /// <summary>
    /// Builds the template's root with the entry's own settings over it. A template that is missing, or that
    /// would include itself, leaves an empty object in its place so the rest of the file still builds.
    /// </summary>
    private static SceneObject Instantiate(ObjectNode node, string templatePath, Scope scope)
    {
        string place = $"{node.Place}.template";
        if (scope.Including.Contains(templatePath, StringComparer.Ordinal))
        {
            scope.Report.Add(scope.File, place, $"the template \"{templatePath}\" includes itself through {string.Join(" -> ", scope.Including)} -> {templatePath}; an instance cannot hold itself");
            return Placeholder(node, templatePath);
        }

        if (scope.Library.Load(typeof(ObjectTemplate), templatePath, scope.Report) is not ObjectTemplate template)
        {
            scope.Report.Add(scope.File, place, $"no object template at \"{templatePath}\"");
            return Placeholder(node, templatePath);
        }

        SceneObject instance = template.Build(scope.Report, [.. scope.Including, templatePath]);
        ApplyOverrides(node, instance, scope, place);
        return instance;
    }

    private static SceneObject Placeholder(ObjectNode node, string templatePath) =>
        SceneObject.CreateDetached(node.Overrides.HasFlag(ObjectOverrides.Name) ? node.Name : templatePath);

    private static void ApplyOverrides(ObjectNode node, SceneObject instance, Scope scope, string place)
    {
        ObjectOverrides given = node.Overrides;
        if (given.HasFlag(ObjectOverrides.Name))
        {
            instance.Name = node.Name;
        }

        if (given.HasFlag(ObjectOverrides.Tag))
        {
            instance.Tag = node.Tag;
        }

        if (given.HasFlag(ObjectOverrides.Hidden))
        {
            instance.Hidden = node.Hidden;
        }

        if (given.HasFlag(ObjectOverrides.Active))
        {
            instance.SetActive(node.Active);
        }

        if (given.HasFlag(ObjectOverrides.Position))
        {
            instance.Transform.LocalPosition = node.Position;
        }

        if (given.HasFlag(ObjectOverrides.Rotation))
        {
            instance.Transform.LocalRotation = node.Rotation;
        }

        if (given.HasFlag(ObjectOverrides.Scale))
        {
            instance.Transform.LocalScale = node.Scale;
        }

        if (node.Rect is { } rect)
        {
            if (instance.Transform is UI.RectTransform rectTransform)
            {
                rect.ApplyTo(rectTransform);
            }
            else
            {
                scope.Report.Add(scope.File, place, "the template's root is no UI element, so the entry's \"rect\" cannot place it; use \"position\"");
            }
        }
    }

    /// <summary>What every object of one document is built with.</summary>
    private sealed record Scope(
        string File, ContentLibrary Library, ContentReport Report, ReferenceTable References,
        List<(Component Component, ComponentNode Node)> Pending, IReadOnlyList<string> Including);
}
