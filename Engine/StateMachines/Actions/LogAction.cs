using Engine.Diagnostics;

namespace Engine.StateMachines.Actions;

/// <summary>Writes <see cref="Message"/> to the log, naming the machine and state, and finishes.</summary>
public sealed class LogAction : StateAction
{
    public Parameter<string> Message { get; set; } = new("");

    public LogLevel Level { get; set; } = LogLevel.Info;

    protected override void OnEnter()
    {
        Log.Write(Level, $"{Machine.Describe()} in '{State.Name}': {Message.Value}");
        Finish();
    }
}
