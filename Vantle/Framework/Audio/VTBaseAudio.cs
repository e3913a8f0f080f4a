using Engine;
using Engine.Audio;
using Engine.Scenes;

namespace Vantle;

/// <summary>
/// One sound or the music: an audio source on the manager's host object, and the clip it was made from. Sounds
/// are linked into the manager's list so its tick can find the finished ones without a collection.
/// </summary>
public sealed class VTBaseAudio
{
    public VTBaseAudio? Next;
    public VTBaseAudio? Prev;

    internal AudioSource? m_AudioSource;
    internal AudioClip? m_asset;
    internal string m_file = "";
    internal string m_name = "";
    internal bool m_isDelete;

    public string File => m_file;

    public string Name => m_name;

    /// <summary>The source's volume, 0 .. 1; setting it once the source is gone does nothing.</summary>
    public float Volume
    {
        get => m_AudioSource?.Volume ?? 0f;
        set
        {
            if (m_AudioSource is { IsDestroyed: false } source)
            {
                source.Volume = value;
            }
        }
    }

    /// <summary>
    /// Whether the tick may destroy it: a looping sound once it was stopped, any other sound once its source no
    /// longer plays.
    /// </summary>
    public bool IsDelete
    {
        get => m_AudioSource is { Loop: true } ? m_isDelete : m_AudioSource is not { IsPlaying: true };
        set => m_isDelete = value;
    }

    /// <summary>Points the record at the clip of resource path <paramref name="file"/>, adding its source to <paramref name="root"/> the first time.</summary>
    internal void Init(SceneObject root, string file, bool loop)
    {
        m_file = file;
        m_asset = EngineRuntime.Current.Content.Load<AudioClip>(file);
        Attach(root, m_asset, loop);
        m_name = NameOf(file);
    }

    internal void Init(SceneObject root, AudioClip clip, bool loop)
    {
        m_file = "";
        m_asset = null;
        Attach(root, clip, loop);
        m_name = clip.Name;
    }

    internal void Play() => m_AudioSource?.Play();

    /// <summary>Stops and destroys the source and lets go of everything the record held.</summary>
    internal void Destroy()
    {
        if (m_AudioSource is { } source)
        {
            source.Stop();
            source.Destroy();
        }

        m_AudioSource = null;
        m_asset = null;
        Next = null;
        Prev = null;
    }

    /// <summary>
    /// Stops the source and lets go of the clip and the list links, but keeps the source, switched off, for the
    /// next sound made from this record.
    /// </summary>
    internal void Release()
    {
        if (m_AudioSource is { } source)
        {
            source.Stop();
            source.Clip = null;
            source.Enabled = false;
        }

        m_asset = null;
        m_file = "";
        m_name = "";
        m_isDelete = false;
        Next = null;
        Prev = null;
    }

    /// <summary>Whether <see cref="Release"/> left a source that a new sound can use.</summary>
    internal bool HasReusableSource => m_AudioSource is { IsDestroyed: false };

    /// <summary>The part of a resource path after its last "/", which is what sounds are known by.</summary>
    internal static string NameOf(string file) => file[(file.LastIndexOf('/') + 1)..];

    private void Attach(SceneObject root, AudioClip? clip, bool loop)
    {
        if (m_AudioSource is not { IsDestroyed: false })
        {
            m_AudioSource = root.AddComponent<AudioSource>();
        }

        m_AudioSource.Enabled = true;
        m_AudioSource.Loop = loop;
        m_AudioSource.Clip = clip;
    }
}
