using System.Numerics;
using Engine.Scenes;
using Engine.StateMachines;
using Game.Bootstrap;
using Game.Level;
using Game.Panels;

namespace Game.Progress;

/// <summary>
/// The level's own objects, as its scene file made them, and what a kept level records of them: taking the
/// record, checking that a record still fits the level, and putting it back. The objects are listed when the
/// level is entered, before anything of it starts, so objects made later in play are not among them.
/// </summary>
internal sealed partial class LevelSnapshot
{
    private const int SettleRounds = 4;

    private readonly List<(string Key, SceneObject Object)> m_objects = [];
    private readonly Dictionary<string, SceneObject> m_byKey = new(StringComparer.Ordinal);
    private readonly Dictionary<SceneObject, string> m_keys = new(ReferenceEqualityComparer.Instance);
    private readonly List<StateMachine> m_machines = [];
    private readonly List<IKeptComponent> m_kept = [];
    private readonly HashSet<KeptMachine> m_timed = new(ReferenceEqualityComparer.Instance);

    public LevelSnapshot(Scene scene)
    {
        foreach (SceneObject root in scene.RootObjects)
        {
            Add(root, Key(null, root, scene.RootObjects));
        }
    }

    /// <summary>The level as it stands now.</summary>
    public KeptLevel Take(string level, string contentHash, double playTime, LevelScene levelScene, StateMachineGlobals globals, BagPanelCtrl? bag)
    {
        var kept = new KeptLevel
        {
            Level = level, ContentHash = contentHash, PlayTime = playTime, RandomState = globals.Random.State, Stage = levelScene.CurStage,
            CloseUp = levelScene.ShownCloseUp is { } closeUp ? m_keys.GetValueOrDefault(closeUp.SceneObject) ?? "" : "",
        };
        foreach ((string key, SceneObject sceneObject) in m_objects)
        {
            Vector3 position = sceneObject.IsDestroyed ? Vector3.Zero : sceneObject.Transform.LocalPosition;
            kept.Objects.Add(new KeptObject
            {
                Key = key,
                Name = sceneObject.Name,
                Active = !sceneObject.IsDestroyed && sceneObject.ActiveSelf,
                Gone = sceneObject.IsDestroyed,
                Parent = sceneObject.Parent is not { } parent ? "" : m_keys.GetValueOrDefault(parent),
                Position = [position.X, position.Y, position.Z],
            });
            if (sceneObject.IsDestroyed)
            {
                continue;
            }

            TakeMotion(key, sceneObject, kept);
            m_machines.Clear();
            sceneObject.GetComponents(m_machines);
            foreach (StateMachine machine in m_machines)
            {
                var keptMachine = new KeptMachine { Holder = key, Name = machine.Name, State = machine.CurrentStateName ?? "" };
                foreach (StateVariable variable in machine.Variables)
                {
                    if (KeptValues.Write(variable) is { } value)
                    {
                        keptMachine.Variables.Add(value);
                    }
                }

                if (machine.CurrentState is { } state)
                {
                    foreach (StateAction action in state.Actions)
                    {
                        if (action is ITimedAction timed)
                        {
                            keptMachine.Timers.Add(action.IsFinished ? -1 : timed.ElapsedSeconds);
                        }
                    }
                }

                kept.Machines.Add(keptMachine);
            }

            m_kept.Clear();
            sceneObject.GetComponents(m_kept);
            foreach (IKeptComponent component in m_kept)
            {
                kept.Components.Add(new KeptComponent { Holder = key, Kind = component.GetType().Name, State = component.KeepState() });
            }
        }

        foreach (StateVariable variable in globals.Variables)
        {
            if (KeptValues.Write(variable) is { } value)
            {
                kept.Globals.Add(value);
            }
        }

        bag?.Held(kept.Bag, kept.Arriving);
        KeptDialogue.Take(kept);
        return kept;
    }

    /// <summary>
    /// What in <paramref name="kept"/> the level no longer has (an object, a machine, a state, a variable of
    /// that kind, an item, a stage), or none when all of it fits. Nothing is changed.
    /// </summary>
    public string? Misfit(KeptLevel kept, LevelScene levelScene, StateMachineGlobals globals)
    {
        if (kept.Stage < 1 || kept.Stage > levelScene.TotalStage)
        {
            return $"it shows stage {kept.Stage} of a level of {levelScene.TotalStage}";
        }

        if (kept.CloseUp.Length > 0 && KeptCloseUp(kept) is null)
        {
            return $"it shows the close-up '{kept.CloseUp}', which the level does not have";
        }

        foreach (KeptObject keptObject in kept.Objects)
        {
            if (!m_byKey.ContainsKey(keptObject.Key))
            {
                return $"it names the object '{keptObject.Key}', which the level does not have";
            }

            if (keptObject.Parent is { Length: > 0 } parent && !m_byKey.ContainsKey(parent))
            {
                return $"the object '{keptObject.Key}' hangs under '{parent}', which the level does not have";
            }

            if (keptObject.Position is not { Length: 3 } position || !position.All(float.IsFinite))
            {
                return $"the object '{keptObject.Key}' has no position of three numbers";
            }
        }

        foreach (KeptMachine keptMachine in kept.Machines)
        {
            if (FindMachine(keptMachine) is not { } machine)
            {
                return $"it names the state machine '{keptMachine.Name}' on '{keptMachine.Holder}', which the level does not have";
            }

            if (keptMachine.State.Length > 0 && machine.FindState(keptMachine.State) is null)
            {
                return $"the state machine '{keptMachine.Name}' on '{keptMachine.Holder}' has no state '{keptMachine.State}'";
            }

            foreach (KeptVariable variable in keptMachine.Variables)
            {
                if (machine.FindVariable(variable.Name) is not { } live || !KeptValues.Fits(variable, live))
                {
                    return $"the state machine '{keptMachine.Name}' on '{keptMachine.Holder}' has no {variable.Kind} variable '{variable.Name}' that takes \"{variable.Value}\"";
                }
            }
        }

        if (MotionMisfit(kept) is { } motion)
        {
            return motion;
        }

        foreach (KeptComponent keptComponent in kept.Components)
        {
            if (FindKept(keptComponent) is not { } component || !component.PutBackState(keptComponent.State, apply: false))
            {
                return $"the {keptComponent.Kind} on '{keptComponent.Holder}' is not there or does not take \"{keptComponent.State}\"";
            }
        }

        foreach (KeptVariable variable in kept.Globals)
        {
            if (globals.Find(variable.Name) is { } live && !KeptValues.Fits(variable, live))
            {
                return $"the global variable '{variable.Name}' is no {variable.Kind} that takes \"{variable.Value}\"";
            }
        }

        foreach (int id in kept.Bag.Select(static slot => slot.ID).Concat(kept.Arriving))
        {
            if (BagItemVoCfgMgr.SP.GetConfig(id) is null)
            {
                return $"it holds item {id}, which the item table does not have";
            }
        }

        return kept.Bag.FirstOrDefault(static slot => slot.Count < 1) is { } empty ? $"its bag holds {empty.Count} of item {empty.ID}" : KeptDialogue.Misfit(kept);
    }

    /// <summary>Before anything of the level starts: the stage, the variables, and the state each machine starts in.</summary>
    public void PutBackBeforeStart(KeptLevel kept, LevelScene levelScene, StateMachineGlobals globals)
    {
        levelScene.OpenAtStage(kept.Stage);
        if (KeptCloseUp(kept) is { } closeUp)
        {
            levelScene.OpenAtCloseUp(closeUp);
        }
        PutBackVariables(kept, globals);
        foreach (KeptMachine keptMachine in kept.Machines)
        {
            if (keptMachine.State.Length > 0)
            {
                FindMachine(keptMachine)!.SetStartState(keptMachine.State);
            }
        }
    }

    /// <summary>
    /// Once the machines have entered their kept states: which objects are shown or gone and where they lie,
    /// over what entering the states did, the tweens, animations and random source as they stood, and the bag,
    /// over what the states' entries put in it.
    /// </summary>
    public void PutBackAfterStart(KeptLevel kept, StateMachineGlobals globals, BagPanelCtrl? bag)
    {
        SettleStates(kept);
        PutBackVariables(kept, globals);
        PutBackTimers(kept);
        foreach (KeptComponent keptComponent in kept.Components)
        {
            FindKept(keptComponent)?.PutBackState(keptComponent.State, apply: true);
        }
        foreach (KeptObject keptObject in kept.Objects)
        {
            SceneObject sceneObject = m_byKey[keptObject.Key];
            if (sceneObject.IsDestroyed)
            {
                continue;
            }

            if (keptObject.Gone)
            {
                sceneObject.Destroy();
                continue;
            }

            if (keptObject.Name.Length > 0)
            {
                sceneObject.Name = keptObject.Name;
            }

            if (keptObject.Parent is { } parentKey)
            {
                SceneObject? parent = parentKey.Length == 0 ? null : m_byKey[parentKey];
                if (!ReferenceEquals(sceneObject.Parent, parent) && parent is not { IsDestroyed: true })
                {
                    sceneObject.SetParent(parent, keepWorldTransform: false);
                }
            }

            sceneObject.Transform.LocalPosition = new Vector3(keptObject.Position[0], keptObject.Position[1], keptObject.Position[2]);
            sceneObject.SetActive(keptObject.Active);
        }

        PutBackMotion(kept);
        bag?.PutBack(kept.Bag, kept.Arriving);
        KeptDialogue.PutBack(kept);
    }

    /// <summary>
    /// A frame after <see cref="PutBackAfterStart"/>, once the objects it showed have started their machines:
    /// the waits and delays those machines' entries started, the tweens they made, and the random source.
    /// </summary>
    public void PutBackSettled(KeptLevel kept, StateMachineGlobals globals)
    {
        PutBackTimers(kept);
        PutBackSettledMotion(kept, globals);
    }

    /// <summary>
    /// Entering a kept state runs its actions again, and some of them move other machines (a placed stool
    /// makes the shelf reachable), which may undo what those machines had reached. Machines pulled away from
    /// their kept state are switched back, a few rounds, as one switch can pull another.
    /// </summary>
    private void SettleStates(KeptLevel kept)
    {
        for (int round = 0; round < SettleRounds; round++)
        {
            bool settled = true;
            foreach (KeptMachine keptMachine in kept.Machines)
            {
                if (keptMachine.State.Length > 0 && FindMachine(keptMachine) is { IsInitialized: true, IsActiveAndEnabled: true } machine
                    && machine.CurrentStateName != keptMachine.State)
                {
                    settled = false;
                    machine.SwitchState(keptMachine.State);
                }
            }

            if (settled)
            {
                return;
            }
        }
    }

    /// <summary>
    /// The waits and delays of the kept states go on with the time they had left, each machine's once: those of
    /// a machine not yet in its state (its object shown only now) when it has entered it.
    /// </summary>
    private void PutBackTimers(KeptLevel kept)
    {
        foreach (KeptMachine keptMachine in kept.Machines)
        {
            if (keptMachine.Timers.Count == 0 || m_timed.Contains(keptMachine) || FindMachine(keptMachine) is not { CurrentState: { } state } machine
                || machine.CurrentStateName != keptMachine.State)
            {
                continue;
            }

            m_timed.Add(keptMachine);

            int timer = 0;
            foreach (StateAction action in state.Actions)
            {
                if (action is ITimedAction timed && timer < keptMachine.Timers.Count)
                {
                    double elapsed = keptMachine.Timers[timer++];
                    if (elapsed >= 0 && double.IsFinite(elapsed))
                    {
                        timed.ElapsedSeconds = elapsed;
                    }
                }
            }
        }
    }

    /// <summary>Entering the states may have set variables too; the kept values win.</summary>
    private void PutBackVariables(KeptLevel kept, StateMachineGlobals globals)
    {
        foreach (KeptVariable variable in kept.Globals)
        {
            if (globals.Find(variable.Name) is { } live)
            {
                KeptValues.Apply(variable, live);
            }
        }

        foreach (KeptMachine keptMachine in kept.Machines)
        {
            if (FindMachine(keptMachine) is { } machine)
            {
                foreach (KeptVariable variable in keptMachine.Variables)
                {
                    if (machine.FindVariable(variable.Name) is { } live)
                    {
                        KeptValues.Apply(variable, live);
                    }
                }
            }
        }
    }

    private CloseUp? KeptCloseUp(KeptLevel kept) =>
        kept.CloseUp.Length > 0 && m_byKey.TryGetValue(kept.CloseUp, out SceneObject? sceneObject) ? sceneObject.GetComponent<CloseUp>() : null;

    private IKeptComponent? FindKept(KeptComponent keptComponent)
    {
        if (!m_byKey.TryGetValue(keptComponent.Holder, out SceneObject? sceneObject) || sceneObject.IsDestroyed)
        {
            return null;
        }

        m_kept.Clear();
        sceneObject.GetComponents(m_kept);
        return m_kept.FirstOrDefault(component => component.GetType().Name == keptComponent.Kind);
    }

    /// <summary>The machine a kept one stands for: the first of that name on its object.</summary>
    private StateMachine? FindMachine(KeptMachine keptMachine)
    {
        if (!m_byKey.TryGetValue(keptMachine.Holder, out SceneObject? sceneObject) || sceneObject.IsDestroyed)
        {
            return null;
        }

        m_machines.Clear();
        sceneObject.GetComponents(m_machines);
        return m_machines.FirstOrDefault(machine => machine.Name == keptMachine.Name);
    }

    private void Add(SceneObject sceneObject, string key)
    {
        m_objects.Add((key, sceneObject));
        m_byKey.TryAdd(key, sceneObject);
        m_keys.TryAdd(sceneObject, key);
        foreach (SceneObject child in sceneObject.Children)
        {
            Add(child, Key(key, child, sceneObject.Children));
        }
    }

    /// <summary>The path of names, with "#n" where n earlier siblings have the same name, so twins keep apart.</summary>
    private static string Key(string? parentKey, SceneObject sceneObject, IReadOnlyList<SceneObject> siblings)
    {
        int twins = 0;
        foreach (SceneObject sibling in siblings)
        {
            if (ReferenceEquals(sibling, sceneObject))
            {
                break;
            }

            if (sibling.Name == sceneObject.Name)
            {
                twins++;
            }
        }

        string name = twins == 0 ? sceneObject.Name : $"{sceneObject.Name}#{twins}";
        return parentKey is null ? name : parentKey + "/" + name;
    }
}
