using Engine.Content;

namespace Engine.StateMachines;

/// <summary>A value of an action that refers to the machine's variables: checked at load, resolved when the machine starts.</summary>
internal interface IMachineBound
{
    void Validate(StateMachine machine, ContentValidation validation, string place);

    void Bind(StateMachine machine);
}
