namespace Game.Desktop.Editor;

/// <summary>One change to a scene document that can be taken back: the history keeps them in order.</summary>
public interface IEdit
{
    /// <summary>What the change did, as the editor's panel lists it.</summary>
    string Label { get; }

    void Apply();

    void Revert();
}
