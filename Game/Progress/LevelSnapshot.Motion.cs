using Engine.Animation;
using Engine.Scenes;
using Engine.StateMachines;
using Engine.Tweening;

namespace Game.Progress;

/// <summary>What of a kept level was on its way: the tweens and animations of its objects, and whether anything still runs.</summary>
internal sealed partial class LevelSnapshot
{
    private readonly List<Tween> m_tweens = [];
    private readonly List<Tween> m_moving = [];
    private readonly List<AnimationPlayer> m_players = [];
    private readonly List<Tween> m_fresh = [];
    private readonly List<(SceneObject Object, TweenRecord Record)> m_pending = [];
    private readonly HashSet<Tween> m_resumed = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Whether something of the level goes on with nobody touching it: a wait or a delay of a state counting, a
    /// tween of its objects playing, an animation on its way to its end, a routine of one of its components.
    /// A looping animation going round is not: it is kept, but losing a second of it shows no difference. Nor is
    /// what the keep does not hold (the copies a level makes in play, such as the storm's strikes) or what the
    /// level marks as scenery (an object whose machine is <see cref="StateMachine.Scenery"/>, the gust leaf):
    /// counted, they would have a level written every second for as long as it stands open.
    /// Walks the level's objects and allocates nothing.
    /// </summary>
    public bool IsInMotion()
    {
        foreach ((_, SceneObject sceneObject) in m_objects)
        {
            if (sceneObject.IsDestroyed || !sceneObject.ActiveInHierarchy || IsScenery(sceneObject))
            {
                continue;
            }

            m_moving.Clear();
            Tweens.Playing(sceneObject, m_moving);
            if (m_moving.Count > 0)
            {
                return true;
            }

            IReadOnlyList<Component> components = sceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                Component component = components[i];
                if (component.HasRunningRoutines
                    || (component is AnimationPlayer player && player.IsPlayingToEnd())
                    || (component is StateMachine { IsActiveAndEnabled: true, CurrentState: { } state } && IsCounting(state)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool IsScenery(SceneObject sceneObject)
    {
        IReadOnlyList<Component> components = sceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is StateMachine { Scenery: true })
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsCounting(MachineState state)
    {
        List<StateAction> actions = state.Actions;
        for (int i = 0; i < actions.Count; i++)
        {
            if (actions[i] is ITimedAction && !actions[i].IsFinished)
            {
                return true;
            }
        }

        return false;
    }

    private void TakeMotion(string key, SceneObject sceneObject, KeptLevel kept)
    {
        m_tweens.Clear();
        Tweens.Playing(sceneObject, m_tweens);
        foreach (Tween tween in m_tweens)
        {
            if (tween.Record() is { } record)
            {
                kept.Tweens.Add(KeptTweens.Write(key, record));
            }
        }

        m_players.Clear();
        sceneObject.GetComponents(m_players);
        if (m_players.Count == 0)
        {
            return;
        }

        AnimationPlayer player = m_players[0];
        for (int layer = 0; layer < player.LayerCount; layer++)
        {
            if (player.CurrentStateName(layer) is { } state)
            {
                kept.Animations.Add(new KeptAnimation { Holder = key, Layer = layer, State = state, Time = player.StateTime(layer), Enabled = player.Enabled });
            }
        }
    }

    private string? MotionMisfit(KeptLevel kept)
    {
        foreach (KeptTween tween in kept.Tweens)
        {
            if (!m_byKey.ContainsKey(tween.Holder) || KeptTweens.Read(tween) is null)
            {
                return $"it has a {tween.Kind} tween of '{tween.Holder}' that the level cannot play";
            }
        }

        foreach (KeptAnimation animation in kept.Animations)
        {
            if (!m_byKey.TryGetValue(animation.Holder, out SceneObject? holder) || holder.GetComponent<AnimationPlayer>() is not { } player
                || animation.Layer < 0 || animation.Layer >= player.LayerCount || !player.HasState(animation.State)
                || !float.IsFinite(animation.Time) || animation.Time < 0f)
            {
                return $"it plays the animation state '{animation.State}' on '{animation.Holder}', which the level does not have there";
            }
        }

        return null;
    }

    /// <summary>
    /// After the objects lie where they were kept: each tween that was playing goes on from where it was. A tween
    /// that entering the kept states made again is matched to its record and resumed. A tween made again whose
    /// record is not there had finished when the level was kept, so it is put at its end at once rather than
    /// played a second time. Records left over wait for <see cref="PutBackSettledMotion"/>: an object shown
    /// only now starts its machines in the next frame, and their entries make their tweens then.
    /// </summary>
    private void PutBackMotion(KeptLevel kept)
    {
        m_pending.Clear();
        m_resumed.Clear();
        foreach ((string key, SceneObject sceneObject) in m_objects)
        {
            if (sceneObject.IsDestroyed)
            {
                continue;
            }

            m_fresh.Clear();
            Tweens.Playing(sceneObject, m_fresh);
            foreach (KeptTween keptTween in kept.Tweens)
            {
                if (keptTween.Holder == key && KeptTweens.Read(keptTween) is { } record && !Resume(record))
                {
                    m_pending.Add((sceneObject, record));
                }
            }

            foreach (Tween finished in m_fresh)
            {
                if (finished.Record() is not null)
                {
                    finished.Kill(complete: true);
                }
            }
        }

        PutBackAnimations(kept);
    }

    /// <summary>
    /// A frame later, once the objects shown by the putting back have started: the tweens their entries made
    /// are matched to the records left over, and a record nothing made again (its tween outlived the state that
    /// started it) is made anew. The animations once more, over what those entries played, and the random
    /// source where it stood, over what they drew.
    /// </summary>
    private void PutBackSettledMotion(KeptLevel kept, StateMachineGlobals globals)
    {
        foreach ((SceneObject sceneObject, TweenRecord record) in m_pending)
        {
            if (sceneObject.IsDestroyed)
            {
                continue;
            }

            m_fresh.Clear();
            Tweens.Playing(sceneObject, m_fresh);
            m_fresh.RemoveAll(m_resumed.Contains);
            if (!Resume(record))
            {
                Tweens.Remake(sceneObject, record);
            }
        }

        m_pending.Clear();
        m_resumed.Clear();
        PutBackAnimations(kept);
        globals.Random.State = kept.RandomState;
    }

    /// <summary>Resumes the first of the fresh tweens that is like <paramref name="record"/>; false when none is.</summary>
    private bool Resume(TweenRecord record)
    {
        for (int i = 0; i < m_fresh.Count; i++)
        {
            if (m_fresh[i].IsLike(record))
            {
                m_fresh[i].Resume(record);
                m_resumed.Add(m_fresh[i]);
                m_fresh.RemoveAt(i);
                return true;
            }
        }

        return false;
    }

    private void PutBackAnimations(KeptLevel kept)
    {
        foreach (KeptAnimation animation in kept.Animations)
        {
            if (m_byKey[animation.Holder] is { IsDestroyed: false } holder && holder.GetComponent<AnimationPlayer>() is { } player
                && player.Resume(animation.State, animation.Layer, animation.Time))
            {
                player.Enabled = animation.Enabled;
            }
        }
    }
}
