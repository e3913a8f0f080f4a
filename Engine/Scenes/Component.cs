using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Engine.Routines;

namespace Engine.Scenes;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The engine calls the overridable hooks in this order:
/// <list type="number">
/// <item><see cref="OnCreated"/> once, when the component is first in the world with its object active in the
/// hierarchy (at once for an active object, else when the object is first activated). Objects built from a
/// scene or template file have every field and reference set before any of them is created.</item>
/// <item><see cref="OnEnabled"/> right after creation when enabled, and again whenever the component becomes
/// enabled and its object active in the hierarchy.</item>
/// <item><see cref="OnStarted"/> once, at the start of the frame phase of the first frame after the component
/// was first enabled, before its first <see cref="OnFrame"/>.</item>
/// <item><see cref="OnFrame"/> then <see cref="OnLateFrame"/> each frame while enabled and active, in the
/// order the components were created.</item>
/// <item><see cref="OnDisabled"/> when disabled or deactivated, and before destruction; its routines stop.</item>
/// <item><see cref="OnDestroyed"/> once, when it or its object is destroyed, if it was ever created.</item>
/// </list>
/// <see cref="OnApplicationPause"/>, <see cref="OnApplicationFocus"/> and <see cref="OnApplicationQuit"/> reach
/// every enabled component of an active object when the host reports them. An exception thrown by a hook is
/// logged and the frame goes on.
/// </summary>
// The frame loop asks each kind of component once which hooks it overrides; keeping their methods lets it ask in a
// trimmed, ahead-of-time compiled build too.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component
{
    private bool m_enabled = true;
    private List<Routine>? m_routines;

    /// <summary>The object this component is attached to; set before any hook runs, never in the constructor.</summary>
    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public bool Enabled
    {
        get => m_enabled;
        set
        {
            if (m_enabled == value)
            {
                return;
            }

            m_enabled = value;
            RefreshLiveState();
        }
    }

    /// <summary>Whether the frame hooks run: enabled, created, not destroyed, and the object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsLive;

    /// <summary>Whether a routine this component started is still running.</summary>
    public bool HasRunningRoutines => m_routines is { Count: > 0 };

    public bool IsDestroyed { get; private set; }

    internal bool IsCreated { get; private set; }

    internal bool IsStarted { get; private set; }

    /// <summary>OnEnabled has run and OnDisabled has not run since.</summary>
    internal bool IsLive { get; private set; }

    internal ComponentHooks Hooks { get; private set; }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>Starts <paramref name="body"/> now: it runs up to its first wait before this call returns.</summary>
    /// <param name="body">The routine's steps.</param>
    /// <param name="name">The name <see cref="StopRoutine(string)"/> finds it by; by default its method's name.</param>
    public Routine StartRoutine(IEnumerator body, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!IsLive)
        {
            throw new InvalidOperationException(
                $"Cannot start a routine on {GetType().Name} of '{SceneObject?.Name}': it is disabled, destroyed or its object is inactive. Enable it first.");
        }

        var routine = new Routine(this, body, name ?? Routine.NameOf(body));
        (m_routines ??= []).Add(routine);
        SceneObject.Scene!.Runtime.Routines.Start(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.Owner, this))
        {
            routine.Stop();
        }
    }

    /// <summary>Stops every running routine of this component with that name.</summary>
    public void StopRoutine(string name)
    {
        if (m_routines is null)
        {
            return;
        }

        for (int i = m_routines.Count - 1; i >= 0; i--)
        {
            if (m_routines[i].Name == name)
            {
                m_routines[i].Stop();
            }
        }
    }

    public void StopAllRoutines()
    {
        if (m_routines is null)
        {
            return;
        }

        for (int i = m_routines.Count - 1; i >= 0; i--)
        {
            m_routines[i].Stop();
        }

        m_routines.Clear();
    }

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
        {
            if (SceneObject.Scene is { } scene)
            {
                scene.Runtime.Destruction.Enqueue(this);
            }
            else
            {
                DestroyImmediate();
            }
        }
    }

    /// <summary>Destroys this component now. Prefer <see cref="Destroy"/> inside hooks of other components.</summary>
    public void DestroyImmediate()
    {
        if (IsDestroyed)
        {
            return;
        }

        SetUnlive();
        FinishDestruction();
        SceneObject.RemoveComponentEntry(this);
    }

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnStarted()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnLateFrame()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    internal void Attach(SceneObject owner)
    {
        SceneObject = owner;
        Hooks = ComponentHooksCache.For(GetType());
    }

    internal void RoutineEnded(Routine routine) => m_routines?.Remove(routine);

    /// <summary>Brings the component's created and live flags in line with its object and enabled flag.</summary>
    internal void RefreshLiveState()
    {
        if (IsDestroyed || SceneObject is null)
        {
            return;
        }

        Scene? scene = SceneObject.Scene;
        bool shouldBeLive = scene is not null && SceneObject.ActiveInHierarchy && !SceneObject.IsDestroying;
        if (shouldBeLive && !IsCreated)
        {
            IsCreated = true;
            scene!.Runtime.Components.Register(this);
            Invoke(ComponentHook.Created);
            if (IsDestroyed || !SceneObject.ActiveInHierarchy)
            {
                return;
            }
        }

        if (shouldBeLive && m_enabled && !IsLive)
        {
            IsLive = true;
            if (!IsStarted)
            {
                scene!.Runtime.Components.QueueStart(this);
            }

            Invoke(ComponentHook.Enabled);
        }
        else if ((!shouldBeLive || !m_enabled) && IsLive)
        {
            SetUnlive();
        }
    }

    internal void MarkStarted() => IsStarted = true;

    internal void SetUnlive()
    {
        if (!IsLive)
        {
            return;
        }

        IsLive = false;
        StopAllRoutines();
        Invoke(ComponentHook.Disabled);
    }

    internal void FinishDestruction()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        StopAllRoutines();
        if (IsCreated)
        {
            SceneObject.Scene?.Runtime.Components.NoteDestroyed();
            Invoke(ComponentHook.Destroyed);
        }
    }

    /// <summary>Runs one hook, logging what it throws so one faulty component cannot stop the frame.</summary>
    internal void Invoke(ComponentHook hook, bool flag = false)
    {
        try
        {
            switch (hook)
            {
                case ComponentHook.Created: OnCreated(); break;
                case ComponentHook.Enabled: OnEnabled(); break;
                case ComponentHook.Started: OnStarted(); break;
                case ComponentHook.Frame: OnFrame(); break;
                case ComponentHook.LateFrame: OnLateFrame(); break;
                case ComponentHook.Disabled: OnDisabled(); break;
                case ComponentHook.Destroyed: OnDestroyed(); break;
                case ComponentHook.ApplicationPause: OnApplicationPause(flag); break;
                case ComponentHook.ApplicationFocus: OnApplicationFocus(flag); break;
                case ComponentHook.ApplicationQuit: OnApplicationQuit(); break;
                default: throw new ArgumentOutOfRangeException(nameof(hook), hook, null);
            }
        }
#pragma warning disable CA1031 // A component's fault is logged; the engine keeps running like a player's device would.
        catch (Exception exception)
#pragma warning restore CA1031
        {
            Diagnostics.Log.Error($"{GetType().Name} on '{SceneObject?.Name}' threw in {hook}: {exception}");
        }
    }
}
