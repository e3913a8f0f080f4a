namespace Engine.Scenes;

/// <summary>Objects and components to destroy at the end of the frame, in the order they were asked for.</summary>
internal sealed class DestructionQueue
{
    private List<object> m_pending = [];
    private List<object> m_spare = [];

    public void Enqueue(SceneObject sceneObject) => m_pending.Add(sceneObject);

    public void Enqueue(Component component) => m_pending.Add(component);

    /// <summary>Destroys everything queued, including what destruction hooks queue while this runs.</summary>
    public void Flush()
    {
        while (m_pending.Count > 0)
        {
            (m_pending, m_spare) = (m_spare, m_pending);
            foreach (object item in m_spare)
            {
                switch (item)
                {
                    case SceneObject sceneObject:
                        sceneObject.DestroyImmediate();
                        break;
                    case Component component:
                        component.DestroyImmediate();
                        break;
                }
            }

            m_spare.Clear();
        }
    }
}
