namespace Engine.Scenes;

public sealed partial class SceneObject
{
    /// <summary>Destroys this object and everything below it at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (Scene is { } scene)
        {
            scene.Runtime.Destruction.Enqueue(this);
        }
        else
        {
            DestroyImmediate();
        }
    }

    /// <summary>
    /// Destroys this object and its subtree now: every live component is disabled, then every created
    /// component is told it is destroyed, parents before children, and the subtree leaves its parent.
    /// </summary>
    public void DestroyImmediate()
    {
        if (IsDestroyed || IsDestroying)
        {
            return;
        }

        SceneObject[] subtree = SnapshotArrays<SceneObject>.Rent(CountSubtree());
        int count = 0;
        CollectSubtree(subtree, ref count);
        try
        {
            for (int i = 0; i < count; i++)
            {
                subtree[i].IsDestroying = true;
            }

            for (int i = 0; i < count; i++)
            {
                foreach (Component component in subtree[i].m_components.ToArray())
                {
                    component.SetUnlive();
                }
            }

            for (int i = 0; i < count; i++)
            {
                foreach (Component component in subtree[i].m_components.ToArray())
                {
                    component.FinishDestruction();
                }
            }

            DetachFromParent();
            for (int i = 0; i < count; i++)
            {
                subtree[i].IsDestroyed = true;
            }
        }
        finally
        {
            SnapshotArrays<SceneObject>.Return(subtree, count);
        }
    }
}
