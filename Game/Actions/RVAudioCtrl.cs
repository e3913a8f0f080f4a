using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Routines;
using Engine.Scenes;
using Game.Bootstrap;
using Vantle;

namespace Game.Actions;

/// <summary>
/// Plays clips and sound ids (file names under the game's audio folder) for its scene object through the audio
/// manager, and keeps the loops it started so that it never starts one twice and stops them all when its
/// object is disabled or goes away. State actions add it on first use; buttons and animation events call it
/// by name.
/// </summary>
public sealed class RVAudioCtrl : Component
{
    // Delays at or below this count as none, so a delay left at a tiny editor value still plays at once.
    internal const float NoDelay = 0.00001f;

    // Sound ids come from the content, a few dozen at most; their paths are built once, not at every play.
    private static readonly Dictionary<string, string> s_paths = new(StringComparer.Ordinal);

    private readonly SortedDictionary<string, AudioClip> m_sounds = new(StringComparer.Ordinal);

    /// <summary>Whether this controller holds a loop of that clip name; for tests and tools.</summary>
    public bool HoldsLoop(string clipName) => m_sounds.ContainsKey(clipName);

    public void PlaySFXFSMAction(string audioID, float delayTime, bool loop)
    {
        if (LoadSound(audioID) is { } clip)
        {
            PlayMaybeDelayed(clip, delayTime, loop);
        }
    }

    public void PlaySFX(string audioID)
    {
        if (LoadSound(audioID) is { } clip)
        {
            playSound(clip, loop: false);
        }
    }

    public void PlayLoopSFX(string audioID)
    {
        if (LoadSound(audioID) is { } clip)
        {
            playSound(clip, loop: true);
        }
    }

    /// <summary>
    /// Stops the loop of a sound id. Loops are kept by clip name, which is the id's last segment, so an id
    /// with a folder part ("Level6/vortex") stops the loop it started.
    /// </summary>
    public void StopLoopSFX(string audioID)
    {
        if (string.IsNullOrEmpty(audioID))
        {
            return;
        }

        string name = audioID[(audioID.LastIndexOf('/') + 1)..];
        if (m_sounds.Remove(name, out AudioClip? clip))
        {
            VTAudioManager.SP.StopSound(clip);
        }
    }

    public void PlaySoundFSMAction(AudioClip? audioClip, float delayTime, bool loop)
    {
        if (audioClip is not null)
        {
            PlayMaybeDelayed(audioClip, delayTime, loop);
        }
    }

    public void PlaySound(AudioClip? audioClip)
    {
        if (audioClip is not null)
        {
            playSound(audioClip, loop: false);
        }
    }

    public void PlayLoopSound(AudioClip? audioClip)
    {
        if (audioClip is not null)
        {
            playSound(audioClip, loop: true);
        }
    }

    public void StopLoopSound(AudioClip? audioClip)
    {
        if (audioClip is null)
        {
            return;
        }

        foreach ((string name, AudioClip held) in m_sounds)
        {
            if (ReferenceEquals(held, audioClip))
            {
                VTAudioManager.SP.StopSound(held);
                m_sounds.Remove(name);
                return;
            }
        }
    }

    protected override void OnDisabled()
    {
        // Walking a sorted dictionary allocates; most objects that hide hold no loop.
        if (m_sounds.Count == 0)
        {
            return;
        }

        foreach (AudioClip clip in m_sounds.Values)
        {
            VTAudioManager.SP.StopSound(clip);
        }

        m_sounds.Clear();
    }

    /// <summary>The resource path of a sound id's clip; touches nothing, so any thread may ask.</summary>
    internal static string PathOf(string audioID) => RVConfig.AudioRootPath + audioID;

    /// <summary>The clip of a sound id, or none (logged, so a misspelt id in a level shows up).</summary>
    internal static AudioClip? LoadSound(string? audioID)
    {
        if (string.IsNullOrEmpty(audioID))
        {
            return null;
        }

        if (!s_paths.TryGetValue(audioID, out string? path))
        {
            path = PathOf(audioID);
            s_paths.Add(audioID, path);
        }

        AudioClip? clip = EngineRuntime.Current.Content.Load<AudioClip>(path);
        if (clip is null)
        {
            Log.Warning($"No sound '{audioID}': content/{path} is not a sound file; nothing plays.");
        }

        return clip;
    }

    private void PlayMaybeDelayed(AudioClip clip, float delayTime, bool loop)
    {
        if (delayTime > NoDelay && IsActiveAndEnabled)
        {
            StartRoutine(delayPlaySound(clip, loop, delayTime));
        }
        else if (delayTime <= NoDelay)
        {
            playSound(clip, loop);
        }
    }

    private IEnumerator delayPlaySound(AudioClip clip, bool loop, float time)
    {
        yield return Wait.Seconds(time);
        playSound(clip, loop);
    }

    private void playSound(AudioClip clip, bool loop)
    {
        if (loop && m_sounds.ContainsValue(clip))
        {
            return;
        }

        VTAudioManager.SP.PlaySound(clip, loop);
        if (loop)
        {
            m_sounds[clip.Name] = clip;
        }
    }
}
