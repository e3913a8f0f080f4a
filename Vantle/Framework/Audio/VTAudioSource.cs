using Engine.Audio;
using Engine.Scenes;

namespace Vantle;

/// <summary>
/// Plays a clip chosen in a scene file through the audio manager, so it follows the player's sound volume;
/// UI events and animation events call <see cref="Play"/> and <see cref="Stop"/> by name.
/// </summary>
public sealed class VTAudioSource : Component
{
    public AudioClip? m_AudioClip;
    public bool m_Loop;

    public void Play()
    {
        if (m_AudioClip is not null)
        {
            VTAudioManager.SP.PlaySound(m_AudioClip, m_Loop);
        }
    }

    /// <summary>Stops the clip if it loops; a one-shot clip plays to its end.</summary>
    public void Stop()
    {
        if (m_Loop && m_AudioClip is not null)
        {
            VTAudioManager.SP.StopSound(m_AudioClip);
        }
    }
}
