namespace Engine.Audio;

/// <summary>
/// A component, or a state machine's action, that will play clips its content names (a sound action with a
/// clip written in the file), and can name them before it runs: a scene built ahead has them loaded by the
/// sound device before it shows, so the first play does not read and convert the file in its frame.
/// </summary>
public interface IClipsAhead
{
    /// <summary>Adds the resource paths of the clips it will play ("Audio/door"); one it cannot know before it runs is left out.</summary>
    void NameClipsAhead(ICollection<string> clipPaths);
}
