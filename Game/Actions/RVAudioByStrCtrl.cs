using System.Collections;
using Engine.Routines;
using Engine.Scenes;
using Vantle;

namespace Game.Actions;

/// <summary>
/// Plays sounds by file name under its own folder <see cref="soundPath"/> for its scene object, and keeps the
/// loops it started by resource path, so that it never starts one twice and stops them all when its object is
/// disabled or goes away.
/// </summary>
public sealed class RVAudioByStrCtrl : Component
{
    public const string DefaultSoundPath = "Audios/";

    /// <summary>The folder put before file names; content sets it as "soundPath".</summary>
    public string soundPath = DefaultSoundPath;

    private readonly List<string> m_loops = new(2);

    /// <summary>The resource paths of the loops this controller holds, oldest first.</summary>
    public IReadOnlyList<string> Loops => m_loops;

    public void PlaySoundFSMAction(string audioFile, float delayTime, bool loop)
    {
        string path = soundPath + audioFile;
        if (delayTime > RVAudioCtrl.NoDelay)
        {
            if (IsActiveAndEnabled)
            {
                StartRoutine(delayPlaySound(path, loop, delayTime));
            }
        }
        else
        {
            playSound(path, loop);
        }
    }

    public void PlaySound(string audioClip) => playSound(soundPath + audioClip, loop: false);

    /// <summary>Loops <paramref name="audioClip"/> taken as the whole resource path, not a name under <see cref="soundPath"/>.</summary>
    public void PlayLoopSound(string audioClip) => playSound(audioClip, loop: true);

    /// <summary>Stops the resource path <paramref name="audioClip"/>, even when this controller did not start it.</summary>
    public void StopLoopSound(string audioClip)
    {
        VTAudioManager.SP.StopSound(audioClip);
        m_loops.Remove(audioClip);
    }

    protected override void OnDisabled()
    {
        for (int i = m_loops.Count - 1; i >= 0; i--)
        {
            VTAudioManager.SP.StopSound(m_loops[i]);
        }

        m_loops.Clear();
    }

    private IEnumerator delayPlaySound(string path, bool loop, float time)
    {
        yield return Wait.Seconds(time);
        playSound(path, loop);
    }

    private void playSound(string path, bool loop)
    {
        if (loop && m_loops.Contains(path))
        {
            return;
        }

        VTAudioManager.SP.PlaySound(path, loop);
        if (loop)
        {
            m_loops.Add(path);
        }
    }
}
