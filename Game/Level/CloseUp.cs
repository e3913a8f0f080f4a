using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using Engine.StateMachines;

namespace Game.Level;

/// <summary>
/// Marks an object of a level as a close-up: a detail shown large over the room, with objects and machines of its
/// own under it. The object is inactive while the close-up is put away; <see cref="LevelScene"/> shows it centred
/// on the view and hides it again. While it is shown, every collider of the level outside it is switched off, so
/// taps, dropped items, the keyboard's focus and the hotspot markers reach only the close-up, and the room stays
/// exactly as it was under it. Its machines hold their states while it is put away.
/// </summary>
public sealed class CloseUp : Component
{
    private readonly List<Collider2D> m_silenced = [];
    private readonly List<Collider2D> m_found = [];
    private readonly List<StateMachine> m_machines = [];

    /// <summary>Whether the close-up is on the screen now.</summary>
    public bool Shown { get; private set; }

    internal void Show(Vector2 at)
    {
        Transform transform = SceneObject.Transform;
        transform.Position = new Vector3(at, transform.Position.Z);
        if (!Shown)
        {
            Shown = true;
            SilenceTheRoom();
            KeepStatesWhilePutAway();
        }

        SceneObject.SetActive(true);
    }

    internal void Hide()
    {
        if (!SceneObject.IsDestroyed)
        {
            SceneObject.SetActive(false);
        }

        Shown = false;

        // Only what this close-up switched off comes back on: a collider the level had switched off itself stays off.
        foreach (Collider2D collider in m_silenced)
        {
            if (!collider.IsDestroyed)
            {
                collider.Enabled = true;
            }
        }

        m_silenced.Clear();
    }

    /// <summary>
    /// Putting the close-up away switches its machines off with it; they hold their states, frozen, so a dial turned
    /// or a drawer emptied is as it was left when the close-up is opened again (and so the kept level records them).
    /// </summary>
    private void KeepStatesWhilePutAway()
    {
        m_machines.Clear();
        SceneObject.GetComponentsInChildren(m_machines, includeInactive: true);
        foreach (StateMachine machine in m_machines)
        {
            machine.RestartOnEnable = false;
        }
    }

    private void SilenceTheRoom()
    {
        foreach (SceneObject root in SceneObject.Scene!.RootObjects)
        {
            m_found.Clear();
            root.GetComponentsInChildren(m_found, includeInactive: true);
            foreach (Collider2D collider in m_found)
            {
                if (collider.Enabled && !collider.SceneObject.IsDescendantOf(SceneObject))
                {
                    collider.Enabled = false;
                    m_silenced.Add(collider);
                }
            }
        }
    }
}
