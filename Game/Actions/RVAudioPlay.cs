using Engine.Audio;
using Engine.StateMachines;

namespace Game.Actions;

/// <summary>
/// Plays a clip through its object's <see cref="RVAudioCtrl"/> on entering, once or looping, at once or after
/// <see cref="DelayTime"/> seconds, and finishes at once. A loop with <see cref="StopOnExit"/> stops when its
/// state is left. The clip is a resource path (<c>"audioClip": "Audio/door"</c>) or an AudioClipVariable.
/// </summary>
public sealed class RVAudioPlay : StateAction
{
    private RVAudioCtrl? m_RVAudioCtrl;

    public Parameter<AudioClip?> AudioClip { get; set; } = new(null);

    public Parameter<bool> IsLoop { get; set; } = new(false);

    public Parameter<float> DelayTime { get; set; } = new(0f);

    public Parameter<bool> StopOnExit { get; set; } = new(false);

    protected override void OnEnter()
    {
        AudioCtrlLookup.Get(ref m_RVAudioCtrl, Owner).PlaySoundFSMAction(AudioClip.Value, DelayTime.Value, IsLoop.Value);
        Finish();
    }

    protected override void OnExit()
    {
        if (IsLoop.Value && StopOnExit.Value && m_RVAudioCtrl is { IsDestroyed: false } controller)
        {
            controller.StopLoopSound(AudioClip.Value);
        }
    }
}
