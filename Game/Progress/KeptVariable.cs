namespace Game.Progress;

/// <summary>A state-machine variable of a kept level: its name, its kind as the content files name it, and its value as invariant text.</summary>
public sealed class KeptVariable
{
    public string Name = "";

    public string Kind = "";

    public string Value = "";
}
