namespace Engine.Scenes;

public sealed partial class SceneObject
{
    private readonly List<SceneObject> m_children = [];

    public SceneObject? Parent { get; private set; }

    /// <summary>Children in sibling order; the first is drawn and visited first.</summary>
    public IReadOnlyList<SceneObject> Children => m_children;

    public int ChildCount => m_children.Count;

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>Position among the parent's children, or among the scene's roots for a root object.</summary>
    public int SiblingIndex => Parent is { } parent ? parent.m_children.IndexOf(this) : m_rootScene?.IndexOfRoot(this) ?? 0;

    public SceneObject GetChild(int index) => m_children[index];

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (or to the root of its scene when none), as the
    /// last sibling. With <paramref name="keepWorldTransform"/> the object stays where it is on screen;
    /// without it, its local values are kept.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldTransform = true)
    {
        if (ReferenceEquals(parent, Parent))
        {
            return;
        }

        if (parent is not null && parent.IsDescendantOf(this))
        {
            throw new InvalidOperationException($"Cannot put '{Name}' under '{parent.Name}': that object is inside it.");
        }

        System.Numerics.Vector3 worldPosition = Transform.Position;
        float worldRotation = Transform.Rotation;
        System.Numerics.Vector3 worldScale = Transform.LossyScale;
        Scene? formerScene = Scene;

        DetachFromParent();
        if (parent is not null)
        {
            Parent = parent;
            parent.m_children.Add(this);
        }
        else
        {
            formerScene?.AddRoot(this);
        }

        Transform.MarkWorldStale();
        if (keepWorldTransform)
        {
            Transform.Position = worldPosition;
            Transform.Rotation = worldRotation;
            System.Numerics.Vector3 parentScale = parent?.Transform.LossyScale ?? System.Numerics.Vector3.One;
            Transform.LocalScale = new System.Numerics.Vector3(
                SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
        }
        else
        {
            Transform.OnParentChanged();
        }

        RefreshSubtree();
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is { } parent)
        {
            parent.m_children.Remove(this);
            parent.m_children.Insert(Math.Clamp(index, 0, parent.m_children.Count), this);
        }
        else
        {
            m_rootScene?.MoveRoot(this, index);
        }
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a path of names separated by '/', such as "Frame/Title".</summary>
    public SceneObject? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        SceneObject current = this;
        foreach (string part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (SceneObject child in current.m_children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public bool IsDescendantOf(SceneObject ancestor)
    {
        for (SceneObject? node = this; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node, ancestor))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The path of names from the root, such as "Canvas/Frame/Title".</summary>
    public string Path => Parent is { } parent ? parent.Path + "/" + Name : Name;

    internal void DetachFromParent()
    {
        if (Parent is { } parent)
        {
            parent.m_children.Remove(this);
            Parent = null;
            Transform.MarkWorldStale();
        }
        else
        {
            m_rootScene?.RemoveRoot(this);
        }
    }

    /// <summary>
    /// Re-evaluates the created and live state of every component below this object. It walks a snapshot,
    /// so hooks that move or destroy objects during the walk never leave it half-applied: each component
    /// is judged against the tree as it stands when its turn comes.
    /// </summary>
    internal void RefreshSubtree()
    {
        SceneObject[] snapshot = SnapshotArrays<SceneObject>.Rent(CountSubtree());
        int count = 0;
        CollectSubtree(snapshot, ref count);
        try
        {
            for (int i = 0; i < count; i++)
            {
                snapshot[i].RefreshOwnComponents();
            }
        }
        finally
        {
            SnapshotArrays<SceneObject>.Return(snapshot, count);
        }
    }

    internal int CountSubtree()
    {
        int count = 1;
        foreach (SceneObject child in m_children)
        {
            count += child.CountSubtree();
        }

        return count;
    }

    /// <summary>Writes this object and its descendants in pre-order.</summary>
    internal void CollectSubtree(SceneObject[] into, ref int count)
    {
        into[count++] = this;
        foreach (SceneObject child in m_children)
        {
            child.CollectSubtree(into, ref count);
        }
    }

    private static float SafeDivide(float value, float by) => by == 0f ? value : value / by;
}
