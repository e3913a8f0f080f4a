namespace Engine.Scenes;

/// <summary>
/// The created components of a runtime, in creation order, with the lists the frame phases walk. Walks go
/// by index up to the count at their start, so components created during a walk wait for the next frame,
/// and destroyed ones are skipped at once and compacted away at the end of the frame.
/// </summary>
internal sealed class ComponentRegistry
{
    private static readonly Predicate<Component> s_isDestroyed = static c => c.IsDestroyed;

    private readonly List<Component> m_all = [];
    private readonly List<Component> m_frame = [];
    private readonly List<Component> m_lateFrame = [];
    private List<Component> m_starting = [];
    private List<Component> m_startingSpare = [];
    private bool m_hasDestroyed;

    public void Register(Component component)
    {
        m_all.Add(component);
        if (component.Hooks.Has(ComponentHook.Frame))
        {
            m_frame.Add(component);
        }

        if (component.Hooks.Has(ComponentHook.LateFrame))
        {
            m_lateFrame.Add(component);
        }
    }

    public void QueueStart(Component component) => m_starting.Add(component);

    public void NoteDestroyed() => m_hasDestroyed = true;

    /// <summary>Starts the components enabled since the last start phase; one disabled meanwhile starts when enabled again.</summary>
    public void RunStarts()
    {
        (m_starting, m_startingSpare) = (m_startingSpare, m_starting);
        List<Component> round = m_startingSpare;
        for (int i = 0; i < round.Count; i++)
        {
            Component component = round[i];
            if (component.IsLive && !component.IsStarted)
            {
                component.MarkStarted();
                component.Invoke(ComponentHook.Started);
            }
        }

        round.Clear();
    }

    public void RunFrame() => Run(m_frame, ComponentHook.Frame);

    public void RunLateFrame() => Run(m_lateFrame, ComponentHook.LateFrame);

    /// <summary>Tells every live component that overrides <paramref name="hook"/>.</summary>
    public void Broadcast(ComponentHook hook, bool flag = false)
    {
        int count = m_all.Count;
        for (int i = 0; i < count; i++)
        {
            Component component = m_all[i];
            if (component.IsLive && component.Hooks.Has(hook))
            {
                component.Invoke(hook, flag);
            }
        }
    }

    public void Compact()
    {
        if (!m_hasDestroyed)
        {
            return;
        }

        m_hasDestroyed = false;
        m_all.RemoveAll(s_isDestroyed);
        m_frame.RemoveAll(s_isDestroyed);
        m_lateFrame.RemoveAll(s_isDestroyed);
    }

    private static void Run(List<Component> components, ComponentHook hook)
    {
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            Component component = components[i];
            if (component.IsLive && component.IsStarted)
            {
                component.Invoke(hook);
            }
        }
    }
}
