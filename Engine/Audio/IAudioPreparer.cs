namespace Engine.Audio;

/// <summary>
/// An audio output that can ready clips before their first play: reads and converts their samples on a
/// worker and hands them to the device on the frame's thread, so a new scene's sounds do not stall the frame
/// that first plays them. An output without it readies each clip at its first play.
/// </summary>
public interface IAudioPreparer
{
    /// <summary>
    /// Starts readying every clip of <paramref name="clips"/> not yet ready and finishes those read meanwhile;
    /// true once each is ready (a file that cannot be read counts as ready: it is told when it plays). Asked
    /// again each frame until it answers true.
    /// </summary>
    bool PrepareClips(IReadOnlyList<AudioClip> clips);
}
