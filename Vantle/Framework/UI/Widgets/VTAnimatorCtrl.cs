using Engine.Animation;
using Engine.Content;
using Engine.Scenes;

namespace Vantle;

/// <summary>
/// Plays, freezes and resumes its object's animations and passes on what the clips report through their
/// events: a clip that ends calls <see cref="onVTAnimateComplete"/>, and a clip's own marks call <see cref="onVTEvent"/>.
/// Stopping and pausing switch the player off, so the pose stays where it is.
/// </summary>
public sealed class VTAnimatorCtrl : Component
{
    [ContentField]
    private readonly bool m_IsAutoPlay = false;

    private AnimationPlayer? m_animator;
    private string m_clipName = "";

    /// <summary>Run with the clip's name when a clip that does not loop has ended.</summary>
    public Action<string>? onComplete { get; set; }

    /// <summary>Run with the clip's name each time a looping clip comes round.</summary>
    public Action<string>? onLoopComplete { get; set; }

    /// <summary>Run with the clip's name and the event's name.</summary>
    public Action<string, string>? onEvent { get; set; }

    public string ClipName => m_clipName;

    public void Play(string name) => Play(name, 0, 0f);

    public void Play(string name, int layer, float normalizedTime)
    {
        m_clipName = name;
        if (player() is { } animator)
        {
            animator.Play(name, layer, normalizedTime);
            animator.Enabled = true;
        }
    }

    public void Stop() => setPlaying(false);

    public void Pasue() => setPlaying(false);

    public void Resume() => setPlaying(true);

    /// <summary>Frozen on the first pose of <paramref name="name"/>.</summary>
    public void StopBegain(string name) => freeze(name, 0f);

    /// <summary>Frozen on the last pose of <paramref name="name"/>.</summary>
    public void StopEnd(string name) => freeze(name, 1f);

    public void onVTAnimateComplete()
    {
        if (player() is not { } animator)
        {
            return;
        }

        if (animator.IsLooping(0))
        {
            onLoopComplete?.Invoke(m_clipName);
        }
        else
        {
            animator.Enabled = false;
            onComplete?.Invoke(m_clipName);
        }
    }

    public void onVTEvent(string eventName) => onEvent?.Invoke(m_clipName, eventName);

    protected override void OnStarted()
    {
        if (player() is { } animator)
        {
            animator.Enabled = m_IsAutoPlay;
            if (m_IsAutoPlay)
            {
                m_clipName = animator.CurrentStateName(0) ?? "";
            }
        }
    }

    private AnimationPlayer? player() => m_animator ??= GetComponent<AnimationPlayer>();

    private void setPlaying(bool playing)
    {
        if (player() is { } animator)
        {
            animator.Enabled = playing;
        }
    }

    private void freeze(string name, float normalizedTime)
    {
        if (player() is { } animator)
        {
            m_clipName = name;
            animator.Play(name, 0, normalizedTime);
            animator.Advance(0f);
            animator.Enabled = false;
        }
    }
}
