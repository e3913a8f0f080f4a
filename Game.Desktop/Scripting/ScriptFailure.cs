namespace Game.Desktop.Scripting;

/// <summary>A script step that could not be read or whose check did not hold; the message names the step.</summary>
public sealed class ScriptFailure : Exception
{
    public ScriptFailure()
    {
    }

    public ScriptFailure(string message)
        : base(message)
    {
    }

    public ScriptFailure(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
