using Engine.Audio;

namespace Engine.Tests.Scenes;

/// <summary>An audio output whose clips take <c>framesToRead</c> askings to be ready; it is never asked to play.</summary>
internal sealed class ClipReadingOutput(int framesToRead) : IAudioOutput, IAudioPreparer
{
    /// <summary>The clips named at each asking, in order.</summary>
    public List<string[]> Asked { get; } = [];

    public IAudioVoice Play(AudioClip clip, bool loop, float volume, IAudioVoice? spent = null) =>
        throw new NotSupportedException("Nothing plays in these scenes.");

    public bool PrepareClips(IReadOnlyList<AudioClip> clips)
    {
        Asked.Add([.. clips.Select(static clip => clip.ResourcePath).Order(StringComparer.Ordinal)]);
        return Asked.Count >= framesToRead;
    }
}
