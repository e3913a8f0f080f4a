/*
 * Makes state machines loadable from content by registering the component, then concrete variable
 * and action types under their base classes, StateVariable and StateAction. One call to Register
 * does it all, and this class keeps no state of its own. Closed generic types are registered with
 * an explicit name, the other actions without one.
 */
using System.Numerics;
using Engine.Content;
using Engine.Rendering;
using Engine.Scenes;
using Engine.StateMachines.Actions;

namespace Engine.StateMachines;

/// <summary>The state machine, its variable kinds and the general actions, as content files name them.</summary>
internal static class StateMachineContentTypes
{
    public static void Register()
    {
        ContentTypes.RegisterComponent<StateMachine>();

        // These strings are the type names content files write, so changing one breaks files that
        // use it. "FloatVariable", for example, stands for a float StateVariable, which a lookup
        // for an int variable does not match, because lookups cast to the exact closed type.
        ContentTypes.Register<StateVariable, StateVariable<int>>("IntVariable");
        ContentTypes.Register<StateVariable, StateVariable<float>>("FloatVariable");
        ContentTypes.Register<StateVariable, StateVariable<bool>>("BoolVariable");
        ContentTypes.Register<StateVariable, StateVariable<string>>("StringVariable");
        ContentTypes.Register<StateVariable, StateVariable<Vector2>>("Vector2Variable");
        ContentTypes.Register<StateVariable, StateVariable<Vector3>>("Vector3Variable");
        ContentTypes.Register<StateVariable, StateVariable<Color>>("ColorVariable");
        // Object is a kind of its own: a lookup for a SceneObject variable gives null for it, even
        // when it holds a SceneObject.
        ContentTypes.Register<StateVariable, StateVariable<object>>("ObjectVariable");
        ContentTypes.Register<StateVariable, StateVariable<SceneObject>>("SceneObjectVariable");
        ContentTypes.Register<StateVariable, StateVariable<Sprite>>("SpriteVariable");

        ContentTypes.Register<StateAction, WaitAction>();
        ContentTypes.Register<StateAction, SendEventAction>();
        // One generic class serves several value types, so the name tells them apart: SetIntAction
        // and SetFloatAction both lead to SetVariableAction.
        ContentTypes.Register<StateAction, SetVariableAction<int>>("SetIntAction");
        ContentTypes.Register<StateAction, SetVariableAction<float>>("SetFloatAction");
        ContentTypes.Register<StateAction, SetVariableAction<bool>>("SetBoolAction");
        ContentTypes.Register<StateAction, SetVariableAction<string>>("SetStringAction");
        ContentTypes.Register<StateAction, CompareNumberAction<int>>("CompareIntAction");
        ContentTypes.Register<StateAction, CompareNumberAction<float>>("CompareFloatAction");
        ContentTypes.Register<StateAction, BoolTestAction>();
        ContentTypes.Register<StateAction, CompareStringAction>();
        ContentTypes.Register<StateAction, ActivateObjectAction>();
        ContentTypes.Register<StateAction, CallMethodAction>();
        ContentTypes.Register<StateAction, SetPositionAction>();
        ContentTypes.Register<StateAction, GetPositionAction>();
        ContentTypes.Register<StateAction, SetScaleAction>();
        ContentTypes.Register<StateAction, MoveTweenAction>();
        ContentTypes.Register<StateAction, ScaleTweenAction>();
        ContentTypes.Register<StateAction, FadeTweenAction>();
        ContentTypes.Register<StateAction, TweenSequenceAction>();
        ContentTypes.Register<StateAction, PlayAnimationAction>();
        ContentTypes.Register<StateAction, RandomEventAction>();
        ContentTypes.Register<StateAction, LogAction>();
    }
}
