namespace Engine.Scenes;

public sealed partial class SceneObject
{
    private readonly List<Component> m_components = [];

    public IReadOnlyList<Component> Components => m_components;

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component made by a loader or a caller; it is created at once if the object is live.</summary>
    public Component AddComponent(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' is destroyed; components cannot be added to it.");
        }

        if (component.SceneObject is not null)
        {
            throw new InvalidOperationException($"This {component.GetType().Name} already belongs to '{component.SceneObject.Name}'.");
        }

        component.Attach(this);
        m_components.Add(component);
        component.RefreshLiveState();
        return component;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>, in the order they were added.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (Component component in m_components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T? component)
        where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>Appends every component that is a <typeparamref name="T"/> to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        foreach (Component component in m_components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first <typeparamref name="T"/> on this object or below it, in pre-order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            if (GetComponent<T>() is { } own)
            {
                return own;
            }
        }

        foreach (SceneObject child in m_children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            GetComponents(results);
        }

        foreach (SceneObject child in m_children)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (SceneObject? node = this; node is not null; node = node.Parent)
        {
            if (node.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    internal void RemoveComponentEntry(Component component) => m_components.Remove(component);

    private void RefreshOwnComponents()
    {
        int count = m_components.Count;
        if (count == 0)
        {
            return;
        }

        // Hooks may add or remove components of this object; judge the ones present when the walk began.
        Component[] snapshot = SnapshotArrays<Component>.Rent(count);
        m_components.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++)
            {
                snapshot[i].RefreshLiveState();
            }
        }
        finally
        {
            SnapshotArrays<Component>.Return(snapshot, count);
        }
    }
}
